namespace Tesselune.Engine.UI;

/// <summary>
/// The UI-aware component base: told, through <see cref="Behaviour.OnRectTransformDimensionsChange"/>, when its
/// object's UI rectangle changes size, in the layout phase of the frame.
/// </summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>Whether the component is enabled on an active object.</summary>
    public bool IsActive() => isActiveAndEnabled;
}
