using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// An orthographic camera: it looks along its transform's forward axis and shows
/// orthographicSize world units from the centre to the top edge. Cameras draw in order of depth.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private static readonly List<Camera> s_enabled = new();
    private static readonly CameraDepthOrder s_order = new();
    private static bool s_sorted = true;

    private float _depth;
    private float _orthographicSize = 5f;
    private Rect _rect = new(0f, 0f, 1f, 1f);

    static Camera()
    {
        ResetRegistry.Register(nameof(Camera), ResetState);
    }

    public float orthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>Orthographic unless set otherwise; a perspective camera sees <see cref="fieldOfView"/> degrees high.</summary>
    public bool orthographic { get; set; } = true;

    /// <summary>The vertical view angle of a perspective camera, in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Draw order: cameras with a lower depth draw first, so a higher one draws over them.</summary>
    public float depth
    {
        get => _depth;
        set
        {
            _depth = value;
            s_sorted = false;
        }
    }

    /// <summary>Layers drawn by this camera, one bit per layer; everything by default.</summary>
    public int cullingMask { get; set; } = -1;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Where the camera draws, or null for the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The viewport as a fraction of the target (0..1 on both axes).</summary>
    public Rect rect
    {
        get => _rect;
        set => _rect = value;
    }

    /// <summary>The viewport in pixels of the target, origin bottom-left.</summary>
    public Rect pixelRect
    {
        get
        {
            var (w, h) = TargetSize();
            return new Rect(_rect.x * w, _rect.y * h, _rect.width * w, _rect.height * h);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the viewport.</summary>
    public float aspect
    {
        get
        {
            var pixels = pixelRect;
            return pixels.height > 0f ? pixels.width / pixels.height : 1f;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in EnabledByDepth())
            {
                if (camera.CompareTag(MAIN_CAMERA_TAG))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public static int allCamerasCount => s_enabled.Count;

    /// <summary>Every enabled camera, lowest depth first.</summary>
    public static Camera[] allCameras => EnabledByDepth().ToArray();

    /// <summary>Fills the array with the enabled cameras by depth; returns how many were written.</summary>
    public static int GetAllCameras(Camera[] cameras)
    {
        ArgumentNullException.ThrowIfNull(cameras);
        var list = EnabledByDepth();
        var count = Math.Min(cameras.Length, list.Count);
        list.CopyTo(0, cameras, 0, count);
        return count;
    }

    /// <summary>The enabled cameras by depth, for the renderer; stable for equal depths.</summary>
    internal static List<Camera> EnabledByDepth()
    {
        if (!s_sorted)
        {
            // Insertion sort: stable and allocation-free, and camera lists are short.
            for (var i = 1; i < s_enabled.Count; i++)
            {
                var item = s_enabled[i];
                var j = i - 1;
                while (j >= 0 && s_order.Compare(s_enabled[j], item) > 0)
                {
                    s_enabled[j + 1] = s_enabled[j];
                    j--;
                }

                s_enabled[j + 1] = item;
            }

            s_sorted = true;
        }

        return s_enabled;
    }

    /// <summary>A reset engine forgets its objects without disabling them one by one.</summary>
    internal static void ResetState()
    {
        s_enabled.Clear();
        s_sorted = true;
    }

    protected override void OnEnable()
    {
        if (!s_enabled.Contains(this))
        {
            s_enabled.Add(this);
            s_sorted = false;
        }
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
    }

    private (float Width, float Height) TargetSize()
    {
        var target = targetTexture;
        if (target != null)
        {
            return (target.width, target.height);
        }

        return (Screen.width, Screen.height);
    }

    private sealed class CameraDepthOrder : IComparer<Camera>
    {
        public int Compare(Camera? x, Camera? y) => x!._depth.CompareTo(y!._depth);
    }
}
