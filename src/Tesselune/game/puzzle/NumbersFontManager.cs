using System;
using System.Collections.Generic;
using System.Globalization;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;

namespace Tesselune.Puzzle;

/// <summary>
/// Keeps the digits of the numbers font in the engine's glyph atlas, lays numbers out as textured quads,
/// sizes a polygon's number from its inradius and says when the atlas was rebuilt.
/// </summary>
public class NumbersFontManager : Behaviour, INumberGlyphSource
{
    public const string FONT = "Fonts/PT_Sans-Bold";

    /// <summary>The characters kept in the atlas.</summary>
    public const string NUMBERS = "0123456789";

    /// <summary>The glyph size at which the digits are requested and measured.</summary>
    public const int FONT_SIZE = 150;

    private const string CHARACTERS = NUMBERS + "-";
    private const int MINUS = 10;

    // The glyphs of CHARACTERS, read again whenever the atlas they came from has changed.
    private readonly CharacterInfo[] _glyphs = new CharacterInfo[CHARACTERS.Length];
    private readonly bool[] _present = new bool[CHARACTERS.Length];
    private Font? _numbersFont;
    private Texture2D? _atlas;
    private int _atlasWidth;
    private int _atlasHeight;
    private bool _subscribed;

    /// <summary>Raised after the engine rebuilt the atlas of <see cref="NumbersFont"/>.</summary>
    public event Action? FontTextureRebuilt;

    /// <summary>The font whose glyphs the digit quads use; its atlas at <see cref="FONT_SIZE"/> holds them.</summary>
    public Font? NumbersFont
    {
        get => _numbersFont;
        set
        {
            _numbersFont = value;
            _atlas = null;
            RefreshGlyphs();
        }
    }

    /// <summary>A manager of the font on a scene object of its own.</summary>
    public static NumbersFontManager Create(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        var manager = new SceneObject("Numbers Font").AddComponent<NumbersFontManager>();
        manager.NumbersFont = font;
        return manager;
    }

    /// <summary>
    /// The size factor of a polygon's number: its inradius (the incenter's distance to the line through the
    /// first two corners) over the glyph size, smaller for more digits.
    /// </summary>
    public static float CalculateFontScale(IList<Vector3> vertices, Vector2 incenter, int number)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var r = GeometryHelper.GetDistance(incenter, (Vector2)vertices[0], (Vector2)vertices[1]);
        var digits = DigitCount(number);
        return MathF.Abs(r) / FONT_SIZE * (1f - (0.15f * digits)) * 1.5f;
    }

    /// <summary>The glyph of the character at <see cref="FONT_SIZE"/>; empty when the font lacks it.</summary>
    public CharacterInfo GetInfo(char c)
    {
        RefreshGlyphs();
        var slot = c == '-' ? MINUS : c - '0';
        if (slot >= 0 && slot < CHARACTERS.Length && _present[slot])
        {
            return _glyphs[slot];
        }

        if (_numbersFont is not null && _numbersFont.GetCharacterInfo(c, out var info, FONT_SIZE))
        {
            return info;
        }

        return default;
    }

    /// <summary>
    /// Appends one quad per character of num's decimal text, centred on center: four vertices at z = -1
    /// (top-left, top-right, bottom-right, bottom-left), colours, normals (num, -1, 0), atlas uvs and two
    /// triangles whose indices are offset by sourceVertCount.
    /// </summary>
    public void AddNumberData(
        List<Vector3> vertices,
        List<Color> colors,
        List<Vector2> uvs,
        List<int> triangles,
        List<Vector3> normals,
        Vector2 center,
        int sourceVertCount,
        int num,
        Color numColor,
        float scale)
    {
        // Quads are written into each list's storage at once, which needs the lists to be distinct.
        if (ReferenceEquals(vertices, normals))
        {
            throw new ArgumentException("The vertex and normal lists must be different lists.", nameof(normals));
        }

        var quads = NumberQuadCount(num);
        var first = vertices.Count;
        WriteNumberData(
            ListSpans.Grow(vertices, 4 * quads),
            ListSpans.Grow(colors, 4 * quads),
            ListSpans.Grow(uvs, 4 * quads),
            ListSpans.Grow(triangles, 6 * quads),
            ListSpans.Grow(normals, 4 * quads),
            center,
            first + sourceVertCount,
            num,
            numColor,
            scale);
    }

    /// <summary>How many quads <see cref="AddNumberData"/> appends for num: one per character the font has.</summary>
    public int NumberQuadCount(int num)
    {
        RefreshGlyphs();
        var quads = 0;
        foreach (var c in NumberText(num, stackalloc char[12]))
        {
            if (_present[Slot(c)])
            {
                quads++;
            }
        }

        return quads;
    }

    /// <summary>
    /// Writes the quads <see cref="AddNumberData"/> appends for num at the start of spans with room for at
    /// least <see cref="NumberQuadCount"/> quads, the indices counted from firstVertex; answers how many it wrote.
    /// </summary>
    public int WriteNumberData(
        Span<Vector3> vertices,
        Span<Color> colors,
        Span<Vector2> uvs,
        Span<int> triangles,
        Span<Vector3> normals,
        Vector2 center,
        int firstVertex,
        int num,
        Color numColor,
        float scale)
    {
        RefreshGlyphs();
        var text = NumberText(num, stackalloc char[12]);
        var width = 0;
        var height = 0;
        var quads = 0;
        foreach (var c in text)
        {
            var slot = Slot(c);
            if (_present[slot])
            {
                width += _glyphs[slot].glyphWidth;
                height = Math.Max(height, _glyphs[slot].glyphHeight);
                quads++;
            }
        }

        if (vertices.Length < 4 * quads || colors.Length < 4 * quads || uvs.Length < 4 * quads
            || normals.Length < 4 * quads || triangles.Length < 6 * quads)
        {
            throw new ArgumentException($"The number {num} needs room for {quads} quads.", nameof(vertices));
        }

        var x0 = center.x - (width * scale / 2f);
        var y0 = center.y - (height * scale / 2f);
        colors[..(4 * quads)].Fill(numColor);
        normals[..(4 * quads)].Fill(new Vector3(num, -1f, 0f));
        var advance = 0f;
        var q = 0;
        foreach (var c in text)
        {
            var slot = Slot(c);
            if (!_present[slot])
            {
                continue;
            }

            ref readonly var info = ref _glyphs[slot];
            var left = x0 + advance + (info.minX * scale);
            var right = x0 + advance + (info.maxX * scale);
            var top = y0 + (info.maxY * scale);
            var bottom = y0 + (info.minY * scale);
            var v = 4 * q;
            vertices[v] = new Vector3(left, top, -1f);
            vertices[v + 1] = new Vector3(right, top, -1f);
            vertices[v + 2] = new Vector3(right, bottom, -1f);
            vertices[v + 3] = new Vector3(left, bottom, -1f);
            uvs[v] = info.uvTopLeft;
            uvs[v + 1] = info.uvTopRight;
            uvs[v + 2] = info.uvBottomRight;
            uvs[v + 3] = info.uvBottomLeft;
            var g = firstVertex + v;
            var t = 6 * q;
            triangles[t] = g;
            triangles[t + 1] = g + 1;
            triangles[t + 2] = g + 2;
            triangles[t + 3] = g;
            triangles[t + 4] = g + 2;
            triangles[t + 5] = g + 3;
            advance += info.advance * scale;
            q++;
        }

        return quads;
    }

    protected override void Awake()
    {
        Font.textureRebuilt += OnTextureRebuilt;
        _subscribed = true;
        _numbersFont?.RequestCharactersInTexture(NUMBERS, FONT_SIZE);
    }

    // Asked every frame so that the digits stay in the atlas.
    protected override void Update()
    {
        _numbersFont?.RequestCharactersInTexture(NUMBERS, FONT_SIZE);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Font.textureRebuilt -= OnTextureRebuilt;
            _subscribed = false;
        }
    }

    internal static int DigitCount(int number)
    {
        var digits = 1;
        var rest = Math.Abs((long)number);
        while (rest >= 10)
        {
            rest /= 10;
            digits++;
        }

        return digits;
    }

    private static int Slot(char c) => c == '-' ? MINUS : c - '0';

    private static ReadOnlySpan<char> NumberText(int num, Span<char> room)
    {
        num.TryFormat(room, out var length, default, CultureInfo.InvariantCulture);
        return room[..length];
    }

    private void OnTextureRebuilt(Font font)
    {
        if (_numbersFont is not null && ReferenceEquals(font, _numbersFont))
        {
            FontTextureRebuilt?.Invoke();
        }
    }

    private void RefreshGlyphs()
    {
        var font = _numbersFont;
        if (font is null)
        {
            Array.Clear(_present);
            return;
        }

        var atlas = font.GetTexture(FONT_SIZE);
        if (ReferenceEquals(atlas, _atlas) && atlas.width == _atlasWidth && atlas.height == _atlasHeight)
        {
            return;
        }

        font.RequestCharactersInTexture(CHARACTERS, FONT_SIZE);
        for (var i = 0; i < CHARACTERS.Length; i++)
        {
            _present[i] = font.GetCharacterInfo(CHARACTERS[i], out _glyphs[i], FONT_SIZE);
        }

        _atlas = font.GetTexture(FONT_SIZE);
        _atlasWidth = _atlas.width;
        _atlasHeight = _atlas.height;
    }
}
