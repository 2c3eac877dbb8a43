using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle;

/// <summary>
/// The shadow the picture's placed polygons cast on the background's field. It draws the puzzle's own mesh on the
/// shadow layer, so it follows every placement, and the picture's pan and zoom as its child; the shadow camera
/// draws it below the picture, the farther the more the picture is zoomed.
/// </summary>
public class PictureShadow : Behaviour
{
    public const string MATERIAL = "Materials/PuzzleShadow";

    public static readonly Color DayColor = new(0.1f, 0.1f, 0.15f, 0.16f);

    /// <summary>Deeper at night, or it would not show on the dark field.</summary>
    public static readonly Color NightColor = new(0f, 0f, 0f, 0.4f);

    /// <summary>Casts the shadow of the picture's mesh as it is now and as it fills.</summary>
    public void Cast(Mesh? picture)
    {
        sceneObject.layer = BackgroundTemplate.SHADOW_LAYER;
        var filter = GetComponent<MeshFilter>() ?? sceneObject.AddComponent<MeshFilter>();
        filter.sharedMesh = picture;
        var renderer = GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        if (renderer.sharedMaterial == null && Resources.Load<Material>(MATERIAL) is { } material)
        {
            renderer.sharedMaterial = new Material(material) { color = PlayerSwitches.LightMode.Value ? DayColor : NightColor };
        }
    }
}
