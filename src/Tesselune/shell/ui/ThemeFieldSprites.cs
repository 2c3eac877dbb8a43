using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>
/// The atlas of the two theme fields that <see cref="BoxView"/> switches between: a white field for the day and a
/// navy one a step lighter than the night background, each a square with small rounded corners (they stay round
/// enough when a field is stretched) and a soft one-pixel edge, drawn here once, when first asked for.
/// </summary>
public static class ThemeFieldSprites
{
    public const string COLLECTION = "ThemeFields";

    /// <summary>Side of each frame in the atlas, in pixels.</summary>
    public const int FRAME = 64;

    /// <summary>Corner radius in pixels, which stretches with the sprite.</summary>
    public const float RADIUS = 10f;

    // A clear pixel around each frame, so filtering at a frame's edge never picks up its neighbour.
    private const float INSET = 1f;

    /// <summary>The box a frame covers, in local units, before the sprite's own stretch.</summary>
    public const float SIZE = 100f;

    public static readonly Color LightField = Color.white;
    public static readonly Color DarkField = new(0.165f, 0.18f, 0.282f, 1f);

    private static SpriteCollection? s_collection;

    public static SpriteCollection Collection
    {
        get
        {
            if (!EngineObject.IsPresent(s_collection))
            {
                s_collection = Build();
            }

            return s_collection!;
        }
    }

    private static SpriteCollection Build()
    {
        var texture = new Texture2D(FRAME * 2, FRAME) { name = COLLECTION };
        var pixels = new Color32[FRAME * 2 * FRAME];
        DrawField(pixels, 0, LightField);
        DrawField(pixels, FRAME, DarkField);
        texture.SetPixels32(pixels);
        texture.Apply();
        var material = new Material(Shader.Find(CoreTemplate.VERTEX_COLOR_SHADER)
            ?? throw new InvalidOperationException($"Shader '{CoreTemplate.VERTEX_COLOR_SHADER}' not found."))
        {
            name = COLLECTION,
            mainTexture = texture,
        };
        var bounds = new Bounds(Vector3.zero, new Vector3(SIZE, SIZE, 0f));
        return new SpriteCollection(
            COLLECTION,
            material,
            new SpriteDefinition(BoxView.LIGHT_SPRITE, new Rect(0f, 0f, 0.5f, 1f), bounds),
            new SpriteDefinition(BoxView.NIGHT_SPRITE, new Rect(0.5f, 0f, 0.5f, 1f), bounds));
    }

    // A rounded square: full inside, its alpha falling off over the pixel that the edge crosses.
    private static void DrawField(Color32[] pixels, int left, Color color)
    {
        var inner = (FRAME / 2f) - INSET - RADIUS;
        for (var y = 0; y < FRAME; y++)
        {
            for (var x = 0; x < FRAME; x++)
            {
                var dx = Math.Max(Math.Abs(x + 0.5f - (FRAME / 2f)) - inner, 0f);
                var dy = Math.Max(Math.Abs(y + 0.5f - (FRAME / 2f)) - inner, 0f);
                var outside = MathF.Sqrt((dx * dx) + (dy * dy)) - RADIUS;
                var c = color;
                c.a *= Mathf.Clamp01(0.5f - outside);
                pixels[(y * FRAME * 2) + left + x] = c;
            }
        }
    }
}
