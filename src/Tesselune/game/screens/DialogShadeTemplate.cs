using Tesselune.Engine;
using Tesselune.Shell;

namespace Tesselune.Puzzle.Screens;

/// <summary>The game's shade behind dialogs on the core: a veil over the game area that fades in the mode's colours.</summary>
public static class DialogShadeTemplate
{
    public static DialogShadeExt Build(SceneObject core)
    {
        var sprite = CoreTemplate.AddShadeSprite(core.transform, Color.clear);
        var shade = sprite.transform.parent!.sceneObject.AddComponent<DialogShadeExt>();
        shade.Shade = sprite;
        return shade;
    }
}
