using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>Drawing a camera on demand, and the post-effects on its object.</summary>
public sealed partial class Camera
{
    private static readonly List<Behaviour> s_components = new();

    /// <summary>Draws this camera's view into its target now, enabled or not, post-effects included.</summary>
    public void Render()
    {
        Graphics.Device?.Render(this);
    }

    /// <summary>Fills effects with the enabled behaviours of this camera's object that process its picture, in component order.</summary>
    internal void GetPostEffects(List<Behaviour> effects)
    {
        effects.Clear();
        sceneObject.GetComponents(s_components);
        foreach (var component in s_components)
        {
            if (component.isActiveAndEnabled && component.HandlesRenderImage)
            {
                effects.Add(component);
            }
        }

        s_components.Clear();
    }
}
