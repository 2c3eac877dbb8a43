using Tesselune.Engine.UI;

namespace Tesselune.Engine.Tests.UI;

/// <summary>A camera that shows the game area one world unit per pixel, and a scaled canvas in front of it.</summary>
internal static class UiFixture
{
    public static Camera PixelCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.orthographicSize = Screen.height / 2f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    public static Canvas ScaledCanvas(Camera camera, float planeDistance = 10f)
    {
        var obj = new SceneObject("canvas");
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>();
        canvas.worldCamera = camera;
        canvas.planeDistance = planeDistance;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>The rect's area in game pixels as the camera shows it.</summary>
    public static Rect ScreenRect(Camera camera, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var min = camera.WorldToScreenPoint(corners[0]);
        var max = camera.WorldToScreenPoint(corners[2]);
        return Engine.Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    /// <summary>The child's box measured from its parent's top-left corner, y down: (left, top, width, height).</summary>
    public static (float Left, float Top, float Width, float Height) FromTopLeft(RectTransform parent, RectTransform child)
    {
        var p = parent.rect;
        var c = child.rect;
        var at = child.localPosition;
        return (at.x + c.xMin - p.xMin, p.yMax - (at.y + c.yMax), c.width, c.height);
    }
}
