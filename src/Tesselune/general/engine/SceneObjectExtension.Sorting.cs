using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Sorting-layer changes down a hierarchy.</summary>
public static partial class SceneObjectExtension
{
    /// <summary>Every renderer of go and its descendants gets the layer, and the order when one is given.</summary>
    public static void SetSortingLayerRecursively(this SceneObject? go, string newLayer, int? newOrder = null)
    {
        if (go == null)
        {
            return;
        }

        foreach (var renderer in go!.GetComponents<Renderer>())
        {
            renderer.sortingLayerName = newLayer;
            if (newOrder.HasValue)
            {
                renderer.sortingOrder = newOrder.Value;
            }
        }

        foreach (Transform child in go.transform)
        {
            child.sceneObject.SetSortingLayerRecursively(newLayer, newOrder);
        }
    }
}
