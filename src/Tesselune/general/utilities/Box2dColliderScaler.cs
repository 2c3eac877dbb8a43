using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>Keeps a 2-D box collider the size of its UI rectangle.</summary>
public class Box2dColliderScaler : Behaviour
{
    public RectTransform? rootTransform;
    public BoxCollider2D? rootCollider;

    /// <summary>Finds the missing references on its own object, then resizes (the editor's reset).</summary>
    public void Reset()
    {
        if (rootTransform == null)
        {
            rootTransform = GetComponent<RectTransform>();
        }

        if (rootCollider == null)
        {
            rootCollider = GetComponent<BoxCollider2D>();
        }

        Resize();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        Resize();
    }

    private void Resize()
    {
        if (rootTransform == null || rootCollider == null)
        {
            return;
        }

        var rect = rootTransform!.rect;
        rootCollider!.size = rect.size;
        rootCollider.offset = rect.center;
    }
}
