using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Strata.Geometry;

/// <summary>The glyphs of the polygons' numbers: the font whose atlas holds them, and the quads that draw a number.</summary>
public interface INumberGlyphSource
{
    /// <summary>The font whose atlas the number quads' uvs point into; none until one is set.</summary>
    Font? NumbersFont { get; }

    /// <summary>
    /// Appends one quad per character of num's decimal text, centred on center, with indices offset by sourceVertCount.
    /// </summary>
    void AddNumberData(
        List<Vector3> vertices,
        List<Color> colors,
        List<Vector2> uvs,
        List<int> triangles,
        List<Vector3> normals,
        Vector2 center,
        int sourceVertCount,
        int num,
        Color numColor,
        float scale);

    /// <summary>How many quads <see cref="AddNumberData"/> appends for num.</summary>
    int NumberQuadCount(int num);

    /// <summary>
    /// Writes what <see cref="AddNumberData"/> appends for num at the start of spans with room for at least
    /// <see cref="NumberQuadCount"/> quads (four vertices and six indices each), the indices counted from
    /// firstVertex, and answers how many quads it wrote. Eleven quads are room for any number.
    /// </summary>
    int WriteNumberData(
        Span<Vector3> vertices,
        Span<Color> colors,
        Span<Vector2> uvs,
        Span<int> triangles,
        Span<Vector3> normals,
        Vector2 center,
        int firstVertex,
        int num,
        Color numColor,
        float scale);
}
