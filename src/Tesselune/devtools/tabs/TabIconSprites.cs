/*
 * Draws the tab icons from distance functions into one texture and cuts a sprite from it for each
 * name. Shape picks the picture for a name, composed of Line, Circle and Box distances joined by
 * Union and pierced by Cut; Draw samples it at each pixel and turns distance into opacity.
 * Distances are in frame units and negative inside a shape. The sprites are kept until their
 * texture is gone.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace UaMenu.V2.Tabs;

/// <summary>
/// The tab strip's icons, drawn here once when first asked for: white line pictograms on a clear ground, one frame
/// each in an atlas, named as the strip looks them up (the lower-case icon names and "general" for the cheat tab).
/// </summary>
public static class TabIconSprites
{
    public const string GENERAL = "general";

    /// <summary>Side of each frame, in pixels; the pictograms are laid out on a 0..1 square inside it.</summary>
    public const int FRAME = 64;

    // Stroke half-width in frame units: lines about five pixels wide.
    private const float LINE = 0.04f;

    /// <summary>
    /// The position here is both the TabIcon value and the frame's place in the atlas, so a new
    /// name must keep step with the enum. "home" at index 5 begins at pixel 320.
    /// </summary>
    private static readonly string[] s_names =
    {
        "cart", "cross", "dice", "flask", "gear", "home", "image", "images", "palette", "wrench", GENERAL,
    };

    private static List<Sprite>? s_sprites;

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>One sprite per icon name, in the order of <see cref="TabIcon"/>, then "general".</summary>
    public static IReadOnlyList<Sprite> All
    {
        get
        {
            // The list can outlive the texture its sprites draw from. They all share one texture,
            // so checking the first sprite is enough.
            if (s_sprites is null || !EngineObject.IsPresent(s_sprites[0].texture))
            {
                s_sprites = Build();
            }

            return s_sprites;
        }
    }

    private static List<Sprite> Build()
    {
        // Eleven frames of 64 pixels side by side make an atlas of 704 by 64.
        var width = FRAME * s_names.Length;
        var texture = new Texture2D(width, FRAME) { name = "TabIcons" };
        var pixels = new Color32[width * FRAME];
        var sprites = new List<Sprite>(s_names.Length);
        for (var i = 0; i < s_names.Length; i++)
        {
            Draw(pixels, width, i * FRAME, Shape(s_names[i]));
            var sprite = Sprite.Create(texture, new Rect(i * FRAME, 0f, FRAME, FRAME), new Vector2(0.5f, 0.5f));
            sprite.name = s_names[i];
            sprites.Add(sprite);
        }

        // Uploaded once, after every frame is drawn; the sprites only refer to regions of the
        // texture, so they can be made earlier.
        texture.SetPixels32(pixels);
        texture.Apply();
        return sprites;
    }

    // Coverage from a signed distance (negative inside), in frame units; the edge is softened over one pixel.
    private static void Draw(Color32[] pixels, int width, int left, Func<float, float, float> distance)
    {
        const float pixel = 1f / FRAME;
        for (var y = 0; y < FRAME; y++)
        {
            for (var x = 0; x < FRAME; x++)
            {
                // Samples at the pixel's centre: column 0 is read at 0.5 / 64, about 0.008.
                var d = distance((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                // On the outline, where the distance is 0, alpha is 0.5. Half a pixel inside it
                // reaches 1, and half a pixel outside it reaches 0.
                var alpha = Mathf.Clamp01(0.5f - (d / pixel));
                // The colour is white even where alpha is 0, so only opacity varies along the
                // softened edge.
                pixels[(y * width) + left + x] = new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255f));
            }
        }
    }

    // Each picture as a union (min) of strokes and shapes, with holes cut (max with the negated hole).
    private static Func<float, float, float> Shape(string name) => name switch
    {
        "cart" => (x, y) => Union(
            Line(x, y, 0.1f, 0.8f, 0.24f, 0.8f),
            Line(x, y, 0.24f, 0.8f, 0.34f, 0.36f),
            Line(x, y, 0.26f, 0.68f, 0.86f, 0.68f),
            Line(x, y, 0.86f, 0.68f, 0.78f, 0.4f),
            Line(x, y, 0.34f, 0.4f, 0.78f, 0.4f),
            Circle(x, y, 0.4f, 0.22f, 0.07f),
            Circle(x, y, 0.74f, 0.22f, 0.07f)),
        "cross" => (x, y) => Union(
            Line(x, y, 0.22f, 0.22f, 0.78f, 0.78f, 0.06f),
            Line(x, y, 0.22f, 0.78f, 0.78f, 0.22f, 0.06f)),
        "dice" => (x, y) => Cut(
            Box(x, y, 0.5f, 0.5f, 0.36f, 0.36f, 0.1f),
            Circle(x, y, 0.5f, 0.5f, 0.07f),
            Circle(x, y, 0.3f, 0.7f, 0.07f),
            Circle(x, y, 0.7f, 0.3f, 0.07f),
            Circle(x, y, 0.3f, 0.3f, 0.07f),
            Circle(x, y, 0.7f, 0.7f, 0.07f)),
        "flask" => (x, y) => Union(
            Line(x, y, 0.34f, 0.88f, 0.66f, 0.88f),
            Line(x, y, 0.41f, 0.88f, 0.41f, 0.6f),
            Line(x, y, 0.59f, 0.88f, 0.59f, 0.6f),
            Line(x, y, 0.41f, 0.6f, 0.16f, 0.14f),
            Line(x, y, 0.59f, 0.6f, 0.84f, 0.14f),
            Line(x, y, 0.16f, 0.14f, 0.84f, 0.14f),
            Line(x, y, 0.28f, 0.36f, 0.72f, 0.36f)),
        "gear" => Gear,
        "home" => (x, y) => Union(
            Line(x, y, 0.1f, 0.5f, 0.5f, 0.86f),
            Line(x, y, 0.5f, 0.86f, 0.9f, 0.5f),
            Line(x, y, 0.22f, 0.56f, 0.22f, 0.14f),
            Line(x, y, 0.78f, 0.56f, 0.78f, 0.14f),
            Line(x, y, 0.22f, 0.14f, 0.78f, 0.14f),
            Box(x, y, 0.5f, 0.26f, 0.08f, 0.12f, 0.02f)),
        "image" => (x, y) => Picture(x, y, 0.5f, 0.5f, 0.38f, 0.3f),
        "images" => (x, y) => Union(
            Picture(x, y, 0.44f, 0.42f, 0.32f, 0.25f),
            Line(x, y, 0.24f, 0.8f, 0.88f, 0.8f),
            Line(x, y, 0.88f, 0.8f, 0.88f, 0.3f)),
        "palette" => (x, y) => Cut(
            Circle(x, y, 0.5f, 0.5f, 0.4f),
            Circle(x, y, 0.34f, 0.66f, 0.07f),
            Circle(x, y, 0.56f, 0.74f, 0.07f),
            Circle(x, y, 0.74f, 0.58f, 0.07f),
            Circle(x, y, 0.7f, 0.36f, 0.07f),
            Circle(x, y, 0.4f, 0.34f, 0.1f)),
        "wrench" => (x, y) => Union(
            Line(x, y, 0.2f, 0.2f, 0.6f, 0.6f, 0.07f),
            Cut(Circle(x, y, 0.68f, 0.68f, 0.2f), Circle(x, y, 0.68f, 0.68f, 0.09f), Line(x, y, 0.72f, 0.72f, 0.92f, 0.92f, 0.09f))),
        _ => (x, y) => Union(
            Line(x, y, 0.14f, 0.74f, 0.86f, 0.74f),
            Line(x, y, 0.14f, 0.5f, 0.86f, 0.5f),
            Line(x, y, 0.14f, 0.26f, 0.86f, 0.26f),
            Circle(x, y, 0.34f, 0.74f, 0.08f),
            Circle(x, y, 0.68f, 0.5f, 0.08f),
            Circle(x, y, 0.44f, 0.26f, 0.08f)),
    };

    private static float Gear(float x, float y)
    {
        var dx = x - 0.5f;
        var dy = y - 0.5f;
        var r = MathF.Sqrt((dx * dx) + (dy * dy));
        // Eight teeth: the rim's radius steps out where the angle falls on a tooth.
        var angle = MathF.Atan2(dy, dx);
        // The cosine peaks eight times a turn. At angle 0 it is 1, so the rim is at 0.42; at 22.5
        // degrees it is -1, so the rim falls back to 0.32. The threshold of 0.2 makes the teeth
        // slightly narrower than the gaps.
        var tooth = MathF.Cos(angle * 8f) > 0.2f ? 0.42f : 0.32f;
        return Cut(r - tooth, Circle(x, y, 0.5f, 0.5f, 0.14f));
    }

    /// <summary>
    /// A framed picture: four joined strokes form a skyline with two peaks, under a small disc at
    /// the upper right. The peaks have fixed offsets from the centre, so the half-width must exceed
    /// 0.2 for the last stroke to run rightwards; the callers use 0.38 and 0.32.
    /// </summary>
    private static float Picture(float x, float y, float cx, float cy, float halfWidth, float halfHeight) => Union(
        Frame(x, y, cx, cy, halfWidth, halfHeight),
        Line(x, y, cx - halfWidth + 0.06f, cy - halfHeight + 0.06f, cx - 0.08f, cy + 0.04f),
        Line(x, y, cx - 0.08f, cy + 0.04f, cx + 0.06f, cy - 0.08f),
        Line(x, y, cx + 0.06f, cy - 0.08f, cx + 0.14f, cy - 0.02f),
        Line(x, y, cx + 0.14f, cy - 0.02f, cx + halfWidth - 0.06f, cy - halfHeight + 0.06f),
        Circle(x, y, cx + (halfWidth * 0.5f), cy + (halfHeight * 0.45f), 0.055f));

    /// <summary>
    /// The absolute value turns the filled box into its outline, since it is 0 on the edge and
    /// grows on both sides. Taking off LINE gives that outline a thickness of 0.08, half inside the
    /// edge and half outside.
    /// </summary>
    private static float Frame(float x, float y, float cx, float cy, float halfWidth, float halfHeight) =>
        MathF.Abs(Box(x, y, cx, cy, halfWidth, halfHeight, 0.04f)) - LINE;

    /// <summary>
    /// Distance to the segment from a to b, less the stroke's half-width. The two ends must differ,
    /// or the projection divides zero by zero.
    /// </summary>
    private static float Line(float x, float y, float ax, float ay, float bx, float by, float halfWidth = LINE)
    {
        var px = x - ax;
        var py = y - ay;
        var ux = bx - ax;
        var uy = by - ay;
        // Where along the segment the nearest point lies, from 0 at a to 1 at b. Clamping makes
        // points past an end measure to that end, which rounds the caps. For the cart's first
        // stroke, (0.1, 0.8) to (0.24, 0.8), the point (0.17, 0.9) gives 0.5 and lies 0.1 away, so
        // the result is 0.06, outside.
        var t = Mathf.Clamp01(((px * ux) + (py * uy)) / ((ux * ux) + (uy * uy)));
        var ex = px - (ux * t);
        var ey = py - (uy * t);
        return MathF.Sqrt((ex * ex) + (ey * ey)) - halfWidth;
    }

    private static float Circle(float x, float y, float cx, float cy, float radius)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt((dx * dx) + (dy * dy)) - radius;
    }

    /// <summary>
    /// Distance to a box with rounded corners: the box is shrunk by the radius, measured, and grown
    /// back by taking the radius off the result.
    /// </summary>
    private static float Box(float x, float y, float cx, float cy, float halfWidth, float halfHeight, float radius)
    {
        var qx = MathF.Abs(x - cx) - halfWidth + radius;
        var qy = MathF.Abs(y - cy) - halfHeight + radius;
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        // The first term counts only outside the shrunk box, the second only inside it. For the
        // dice, the centre gives 0 - 0.26 - 0.1 = -0.36, and the middle of the right edge, x =
        // 0.86, gives 0.1 + 0 - 0.1 = 0.
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>
    /// A point is inside the union when it is inside any part, so the smallest distance wins. With
    /// no parts the result is float.MaxValue, which draws nothing.
    /// </summary>
    private static float Union(params float[] distances)
    {
        var d = float.MaxValue;
        foreach (var each in distances)
        {
            d = MathF.Min(d, each);
        }

        return d;
    }

    private static float Cut(float shape, params float[] holes)
    {
        var d = shape;
        foreach (var hole in holes)
        {
            // Negating a hole makes its inside positive, and the maximum then pushes those points
            // out of the shape. At the centre of a dice pip of radius 0.07 the result is +0.07, so
            // the pixel is clear.
            d = MathF.Max(d, -hole);
        }

        return d;
    }
}
