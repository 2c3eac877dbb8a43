/*
 * Hands out glyph metrics and texture coordinates for characters, rasterizing each one when it is
 * first requested. Request records a new character in the order list and calls Place, which
 * measures, packs and draws it; when the packer has no room, Rebuild doubles the side and places
 * the recorded characters again. Texture, packer and glyph table describe the same layout, so
 * growing replaces the contents of all three together. TryGet only looks up, so a character must
 * go through Request first.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>The glyphs of one font at one pixel size, packed into one texture that grows when it is full.</summary>
internal sealed class FontAtlas
{
    public const int FIRST_SIDE = 256;
    public const int MAX_SIDE = 4096;
    private const int PADDING = 2;

    private readonly TrueTypeFace _face;
    private readonly Dictionary<char, CharacterInfo> _glyphs = new();
    private readonly List<char> _order = new();
    private ShelfPacker _packer;
    /// <summary>
    /// Scratch bytes, one per glyph pixel, reused between glyphs and replaced only when a larger
    /// glyph comes.
    /// </summary>
    private byte[] _coverage = new byte[64 * 64];

    public FontAtlas(TrueTypeFace face, int size)
    {
        _face = face;
        Size = size;
        _packer = new ShelfPacker(FIRST_SIDE, FIRST_SIDE, PADDING);
        Texture = new Texture2D(FIRST_SIDE, FIRST_SIDE);
        Texture.filterMode = FilterMode.Bilinear;
        Texture.wrapMode = TextureWrapMode.Clamp;
        Texture.Apply();
    }

    public int Size { get; }

    public Texture2D Texture { get; }

    public bool TryGet(char character, out CharacterInfo info) => _glyphs.TryGetValue(character, out info);

    /// <summary>Adds the missing characters; returns true when the texture had to be rebuilt larger (old uvs are void).</summary>
    public bool Request(string characters)
    {
        var added = false;
        var rebuilt = false;
        foreach (var character in characters)
        {
            // Surrogates are skipped because the table is keyed by a single char, which cannot
            // hold a pair.
            if (char.IsControl(character) || char.IsSurrogate(character) || _glyphs.ContainsKey(character))
            {
                continue;
            }

            // Recorded before placing, since Rebuild replays this list and drops its last entry
            // when nothing fits.
            _order.Add(character);
            added = true;
            if (!Place(character))
            {
                rebuilt |= Rebuild();
            }
        }

        if (added)
        {
            Texture.Apply();
        }

        return rebuilt;
    }

    /// <summary>
    /// Returns whether the side changed; at 4096 the loop is skipped, so the result is false and
    /// existing glyphs keep their uvs.
    /// </summary>
    private bool Rebuild()
    {
        var side = _packer.Width;
        var grown = false;
        while (side < MAX_SIDE)
        {
            side *= 2;
            _packer = new ShelfPacker(side, side, PADDING);
            Texture.Reinitialize(side, side);
            grown = true;
            _glyphs.Clear();
            var fits = true;
            foreach (var character in _order)
            {
                if (!Place(character))
                {
                    fits = false;
                    break;
                }
            }

            if (fits)
            {
                return true;
            }
        }

        // Even the largest atlas is full: the last character stays unavailable.
        _order.RemoveAt(_order.Count - 1);
        return grown;
    }

    private bool Place(char character)
    {
        var metrics = _face.Measure(character, Size);
        var info = new CharacterInfo
        {
            index = character,
            size = Size,
            advance = metrics.Advance,
            minX = metrics.MinX,
            maxX = metrics.MaxX,
            minY = metrics.MinY,
            maxY = metrics.MaxY,
        };

        // An empty box, such as a space may have, takes no atlas room but still gets an entry with
        // its advance.
        if (metrics.Width > 0 && metrics.Height > 0)
        {
            if (!_packer.TryPack(metrics.Width, metrics.Height, out var x, out var y))
            {
                return false;
            }

            Draw(character, metrics, x, y);
            var w = (float)Texture.width;
            var h = (float)Texture.height;
            // Uvs are fractions of the current side: x = 64 gives 0.25 at side 256 but 0.125 at
            // 512.
            info.uvBottomLeft = new Vector2(x / w, y / h);
            info.uvBottomRight = new Vector2((x + metrics.Width) / w, y / h);
            info.uvTopRight = new Vector2((x + metrics.Width) / w, (y + metrics.Height) / h);
            info.uvTopLeft = new Vector2(x / w, (y + metrics.Height) / h);
        }

        _glyphs[character] = info;
        return true;
    }

    private void Draw(char character, in GlyphMetrics metrics, int x, int y)
    {
        var count = metrics.Width * metrics.Height;
        if (_coverage.Length < count)
        {
            _coverage = new byte[count];
        }

        var coverage = _coverage.AsSpan(0, count);
        // The buffer may still hold the previous glyph's coverage.
        coverage.Clear();
        _face.Rasterize(character, Size, metrics, coverage);

        // The bitmap comes top row first; the atlas keeps its bottom row first.
        var pixels = Texture.WritablePixels;
        var stride = Texture.width;
        for (var row = 0; row < metrics.Height; row++)
        {
            // With y = 10 and height 3, bitmap row 0 lands in texture row 12 and row 2 in row 10.
            var target = (y + metrics.Height - 1 - row) * stride + x;
            for (var column = 0; column < metrics.Width; column++)
            {
                pixels[target + column] = new Color32(255, 255, 255, coverage[row * metrics.Width + column]);
            }
        }
    }
}
