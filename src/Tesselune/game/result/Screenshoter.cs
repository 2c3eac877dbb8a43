using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// Takes the square picture of the finished artwork: its camera renders what lies in this node's rectangle into
/// a 1080 x 1080 target, the watermark is drawn over it, and the pixels are read back into a texture.
/// </summary>
public class Screenshoter : Behaviour
{
    public const int SIZE = 1080;
    public const string TEXTURE_NAME = "Screenshot";
    public const string WATERMARK = "Materials/Watermark";
    public const string MARK_RECT = "_MarkRect";
    public const string MARK_RECT2 = "_MarkRect2";

    public Camera? Camera;

    /// <summary>Draws the marks' words over the watermark pass, from their own place away from the screen.</summary>
    public Camera? MarkCamera;


    /// <summary>The rectangle the picture covers, in this node's units.</summary>
    public Vector2 Size = new(1000f, 1000f);

    /// <summary>The share of the picture's side that the artwork fills: 900 of the 1000 units round it.</summary>
    public const float FILL = 0.9f;

    /// <summary>
    /// The artwork to frame. The camera is centred on it and sized to it at every picture, wherever it stands:
    /// the banner, a pan or an edge shift may have moved it off the rectangle this node was given.
    /// </summary>
    [NonSerialized]
    public MeshFilter? Target;

    [NonSerialized]
    private Material? _watermark;
    [NonSerialized]
    private Texture2D? _texture;
    [NonSerialized]
    private RenderTexture? _renderTex;

    /// <summary>Renders the picture; null without a camera.</summary>
    public Texture2D? Take()
    {
        if (Camera == null)
        {
            return null;
        }

        if (_renderTex is null)
        {
            _renderTex = new RenderTexture(SIZE, SIZE, 24, RenderTextureFormat.ARGB32) { antiAliasing = 4, name = TEXTURE_NAME };
            _renderTex.Create();
            var top = transform.TransformPoint(new Vector3(0f, Size.y / 2f, 0f));
            var bottom = transform.TransformPoint(new Vector3(0f, -Size.y / 2f, 0f));
            Camera.orthographicSize = (top - bottom).magnitude * 0.5f;
            Camera.targetTexture = _renderTex;
            if (MarkCamera != null)
            {
                MarkCamera.orthographicSize = Camera.orthographicSize;
                MarkCamera.targetTexture = _renderTex;
            }
        }

        FrameTarget();
        Camera.enabled = true;
        var previous = RenderTexture.active;
        RenderTexture.active = _renderTex;
        Camera.Render();
        if (_watermark != null)
        {
            var r = new Rect(0f, 0f, SIZE, SIZE);
            var y = (r.y / SIZE) + 0.05f;
            _watermark.SetVector(MARK_RECT, new Vector4(0.7f, y, 0.25f, 0.09f));
            _watermark.SetVector(MARK_RECT2, new Vector4(0.05f, y, 0.25f, 0.09f));
            Graphics.Blit(null, _renderTex, _watermark);
        }

        if (MarkCamera != null)
        {
            MarkCamera.Render();
        }

        _texture ??= new Texture2D(SIZE, SIZE) { name = TEXTURE_NAME };
        RenderTexture.active = _renderTex;
        // Read for encoding only: the pixels never go back to the graphics card.
        _texture.ReadPixels(new Rect(0f, 0f, SIZE, SIZE), 0, 0);
        RenderTexture.active = previous;
        Camera.enabled = false;
        return _texture;
    }

    /// <summary>The world rectangle that the next picture shows: its centre and half its side.</summary>
    public (Vector2 Centre, float HalfSide) Framing()
    {
        if (Target != null && Target.sharedMesh is { vertexCount: > 0 } mesh)
        {
            var node = Target.transform;
            var bounds = mesh.bounds;
            var centre = node.TransformPoint(bounds.center);
            var scale = node.lossyScale;
            var side = MathF.Max(bounds.size.x * MathF.Abs(scale.x), bounds.size.y * MathF.Abs(scale.y));
            return (new Vector2(centre.x, centre.y), side / FILL / 2f);
        }

        var top = transform.TransformPoint(new Vector3(0f, Size.y / 2f, 0f));
        var bottom = transform.TransformPoint(new Vector3(0f, -Size.y / 2f, 0f));
        var middle = transform.position;
        return (new Vector2(middle.x, middle.y), (top - bottom).magnitude * 0.5f);
    }

    /// <summary>Lets go of the last picture; the next one is a new texture.</summary>
    public void ForgetTexture()
    {
        if (_texture is not null)
        {
            Destroy(_texture);
            _texture = null;
        }
    }

    private void FrameTarget()
    {
        if (Camera == null || Target == null)
        {
            return;
        }

        var (centre, halfSide) = Framing();
        var at = Camera.transform.position;
        Camera.transform.position = new Vector3(centre.x, centre.y, at.z);
        Camera.orthographicSize = halfSide;
    }

    protected override void Start()
    {
        if (Resources.Load<Material>(WATERMARK) is { } watermark)
        {
            _watermark = new Material(watermark);
        }
    }

    protected override void OnDestroy()
    {
        if (_renderTex is not null)
        {
            _renderTex.Release();
            Destroy(_renderTex);
            _renderTex = null;
        }

        ForgetTexture();
    }
}
