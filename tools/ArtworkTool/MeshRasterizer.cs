/*
 * Paints a triangle list into a square pixel array with its first row at the bottom, ignoring z.
 * Draw finds the mesh's bounding box, derives one scale from it and passes each triangle in pixel
 * coordinates to Fill, which tests pixel centres with Edge. Triangles are painted in order, so a
 * later one covers an earlier one, and untouched pixels keep alpha 0.
 */
using System;
using Tesselune.Engine;

namespace Tesselune.ArtworkTool;

/// <summary>Fills the triangles of an artwork mesh into a square picture, the mesh's box fitted to it.</summary>
internal static class MeshRasterizer
{
    public static Color32[] Draw(Vector3[] vertices, Color[] colors, int size)
    {
        var pixels = new Color32[size * size];
        if (vertices.Length < 3)
        {
            return pixels;
        }

        float minX = float.MaxValue;
        float minY = float.MaxValue;
        float maxX = float.MinValue;
        float maxY = float.MinValue;
        foreach (Vector3 v in vertices)
        {
            minX = Math.Min(minX, v.x);
            minY = Math.Min(minY, v.y);
            maxX = Math.Max(maxX, v.x);
            maxY = Math.Max(maxY, v.y);
        }

        // One scale for both axes keeps the proportions; the shorter side leaves empty pixels at
        // the right or top. The lower limit avoids dividing by zero when all vertices coincide.
        float scale = size / Math.Max(Math.Max(maxX - minX, maxY - minY), 1e-6f);
        for (int t = 0; t + 2 < vertices.Length; t += 3)
        {
            Color32 colour = t < colors.Length ? colors[t] : new Color32(255, 0, 255, 255);
            colour.a = 255;
            Fill(pixels, size, ToPixels(vertices[t], minX, minY, scale), ToPixels(vertices[t + 1], minX, minY, scale), ToPixels(vertices[t + 2], minX, minY, scale), colour);
        }

        return pixels;
    }

    private static (float X, float Y) ToPixels(Vector3 v, float minX, float minY, float scale) => ((v.x - minX) * scale, (v.y - minY) * scale);

    // A pixel belongs to the triangle when its centre is on the inner side of all three edges, whichever
    // way the triangle winds.
    private static void Fill(Color32[] pixels, int size, (float X, float Y) a, (float X, float Y) b, (float X, float Y) c, Color32 colour)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        int x1 = Math.Min(size - 1, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        int y1 = Math.Min(size - 1, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        float area = Edge(a, b, c);
        // With an area of zero all three products below would be 0 and pass the test, filling the
        // whole bounding box.
        if (area == 0f)
        {
            return;
        }

        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = (X: x + 0.5f, Y: y + 0.5f);
                // Multiplying by the area cancels the winding: for (0,0), (4,0), (0,4) the area
                // and the inner edge values are positive, in reverse order both are negative, and
                // the products are positive either way.
                float w0 = Edge(b, c, p) * area;
                float w1 = Edge(c, a, p) * area;
                float w2 = Edge(a, b, p) * area;
                if (w0 >= 0f && w1 >= 0f && w2 >= 0f)
                {
                    pixels[y * size + x] = colour;
                }
            }
        }
    }

    private static float Edge((float X, float Y) a, (float X, float Y) b, (float X, float Y) p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
