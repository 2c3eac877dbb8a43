using Tesselune.Engine;

namespace Tesselune.Shell.Effects;

/// <summary>Drives the time-lapse material of its object's renderer: one value per frame.</summary>
public class HexelsController : Behaviour
{
    public const string VALUE = "_Value";

    public float AnimationProgress;

    protected override void LateUpdate()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && renderer.sharedMaterial != null)
        {
            renderer.sharedMaterial.SetFloat(VALUE, AnimationProgress);
        }
    }
}
