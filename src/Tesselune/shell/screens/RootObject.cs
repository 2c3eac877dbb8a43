using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.Screens;

/// <summary>The root component of a screen or dialog scene: it receives the scene's data and the back key.</summary>
public class RootObject : Behaviour
{
    /// <summary>The scene's UI canvas and its scaler; see <see cref="SetUpCanvas"/>.</summary>
    public Canvas? Canvas;
    public CanvasScaler? CanvasScaler;

    /// <summary>Optional; the animator-driven transitions play its clips, and any transition enables it while it runs.</summary>
    public Animation? Animator;

    /// <summary>Switch the animator off when a transition on this root finishes.</summary>
    public bool DisableAnimator = true;

    /// <summary>The show/hide flag that animations set and clear.</summary>
    public bool IsHided;

    public event RootLoadedHandler? OnDataLoaded;

    /// <summary>Receives the data the scene was opened with.</summary>
    public virtual void OnLoaded(object? data)
    {
    }

    public virtual void OnBackButtonPressed()
    {
    }

    /// <summary>
    /// Gives the root a canvas drawn by a camera, scaled with the screen to fit the 1080 x 1920 reference, one
    /// pixel per unit; scene builders call it when they make the root. The canvas goes on the root's own object
    /// unless another host is given.
    /// </summary>
    public void SetUpCanvas(SceneObject? host = null)
    {
        host ??= sceneObject;
        Canvas ??= host.GetComponent<Canvas>() ?? host.AddComponent<Canvas>();
        Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        CanvasScaler ??= host.GetComponent<CanvasScaler>() ?? host.AddComponent<CanvasScaler>();
        CanvasScaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        CanvasScaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        CanvasScaler.referencePixelsPerUnit = 1f;
        CanvasScaler.referenceResolution = new Vector2(1080f, 1920f);
    }

    /// <summary>Puts the canvas in front of a camera at a plane distance.</summary>
    protected void PlaceCanvas(Camera? camera, float planeDistance)
    {
        if (IsPresent(Canvas))
        {
            Canvas!.worldCamera = camera;
            Canvas.planeDistance = planeDistance;
        }
    }

    public void TryRiseOnDataLoaded()
    {
        OnDataLoaded?.Invoke(this);
    }

    public void SetHidedTrue()
    {
        IsHided = true;
    }

    public void SetHidedFalse()
    {
        IsHided = false;
    }

    /// <summary>Passes the back press being handled on to the root below this one.</summary>
    public void ExitFromTheNextScene()
    {
        SceneManager.Instance!.InvokeBackActionThrough = true;
    }
}
