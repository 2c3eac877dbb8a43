using Tesselune.Engine;

namespace Tesselune.Puzzle.Screens;

/// <summary>A screen's view: a rect of a size with a view stretched over it, and nodes that hang from the view's top edge.</summary>
public static class ScreenView
{
    /// <summary>A rect of the given size under the parent, named "Screen", and in it the stretched "View"; gives the view.</summary>
    public static RectTransform Add(Transform parent, Vector2 size)
    {
        var screen = Rect("Screen", parent);
        screen.sizeDelta = size;
        var view = Rect("View", screen);
        view.anchorMin = Vector2.zero;
        view.anchorMax = Vector2.one;
        view.sizeDelta = Vector2.zero;
        return view;
    }

    /// <summary>A node hanging from the middle of the view's top edge at the offset: it moves down with that edge.</summary>
    public static RectTransform AddTopEdge(RectTransform view, string name, Vector3 offset)
    {
        var edge = Rect(name, view);
        edge.anchorMin = edge.anchorMax = new Vector2(0.5f, 1f);
        edge.anchoredPosition3D = offset;
        return edge;
    }

    private static RectTransform Rect(string name, Transform parent)
    {
        var rect = new SceneObject(name) { layer = parent.sceneObject.layer }.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        return rect;
    }
}
