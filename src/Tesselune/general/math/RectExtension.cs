using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Scaling a rectangle about a pivot.</summary>
public static class RectExtension
{
    public static Rect ScaleSizeBy(this Rect rect, float scale) => rect.ScaleSizeBy(scale, rect.center);

    /// <summary>A negative scale mirrors the edges through the pivot.</summary>
    public static Rect ScaleSizeBy(this Rect rect, float scale, Vector2 pivotPoint)
    {
        var result = rect;
        result.x -= pivotPoint.x;
        result.y -= pivotPoint.y;
        result.xMin *= scale;
        result.xMax *= scale;
        result.yMin *= scale;
        result.yMax *= scale;
        result.x += pivotPoint.x;
        result.y += pivotPoint.y;
        return result;
    }
}
