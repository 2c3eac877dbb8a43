using System;
using System.Runtime.InteropServices;
using StbTrueTypeSharp;

namespace Tesselune.Engine;

/// <summary>One parsed TTF file: metrics and coverage bitmaps of its glyphs at any pixel size.</summary>
internal sealed unsafe class TrueTypeFace : IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private byte* _data;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;

    private TrueTypeFace(StbTrueType.stbtt_fontinfo info, byte* data)
    {
        _info = info;
        _data = data;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineGap = lineGap;
    }

    ~TrueTypeFace()
    {
        Free();
    }

    /// <summary>Parses the file; returns null when the bytes are not a usable TrueType font.</summary>
    public static TrueTypeFace? TryLoad(byte[] bytes)
    {
        if (!HasSoundTableDirectory(bytes))
        {
            return null;
        }

        // The parser keeps pointers into the data for the face's whole life, so it lives in unmanaged memory.
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(data, bytes.Length));
        var info = new StbTrueType.stbtt_fontinfo();
        var ok = 0;
        try
        {
            ok = StbTrueType.stbtt_InitFont(info, data, 0);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException)
        {
            ok = 0;
        }

        if (ok == 0)
        {
            NativeMemory.Free(data);
            return null;
        }

        return new TrueTypeFace(info, data);
    }

    public int Ascent(int pixelSize) => (int)MathF.Round(_ascent * Scale(pixelSize));

    public int LineHeight(int pixelSize) => (int)MathF.Round((_ascent - _descent + _lineGap) * Scale(pixelSize));

    public bool HasGlyph(int codepoint)
    {
        CheckAlive();
        return StbTrueType.stbtt_FindGlyphIndex(_info, codepoint) != 0;
    }

    /// <summary>Advance and glyph box (x right, y up from the baseline) at the pixel size.</summary>
    public GlyphMetrics Measure(int codepoint, int pixelSize)
    {
        var scale = Scale(pixelSize);
        int advance, bearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointHMetrics(_info, codepoint, &advance, &bearing);
        StbTrueType.stbtt_GetCodepointBitmapBox(_info, codepoint, scale, scale, &x0, &y0, &x1, &y1);
        return new GlyphMetrics((int)MathF.Round(advance * scale), x0, x1, -y1, -y0);
    }

    /// <summary>Renders the glyph's coverage, top row first, into a buffer of metrics.Width x metrics.Height bytes.</summary>
    public void Rasterize(int codepoint, int pixelSize, in GlyphMetrics metrics, Span<byte> coverage)
    {
        if (metrics.Width <= 0 || metrics.Height <= 0)
        {
            return;
        }

        var scale = Scale(pixelSize);
        fixed (byte* output = coverage)
        {
            StbTrueType.stbtt_MakeCodepointBitmap(_info, output, metrics.Width, metrics.Height, metrics.Width, scale, scale, codepoint);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // The parser trusts table offsets; a damaged file would make it read past the data, so check them first.
    private static bool HasSoundTableDirectory(byte[]? bytes)
    {
        if (bytes == null || bytes.Length < 12)
        {
            return false;
        }

        var version = ReadUInt32(bytes, 0);
        if (version != 0x00010000 && version != 0x74727565)
        {
            return false;
        }

        var tables = (bytes[4] << 8) | bytes[5];
        if (tables == 0 || 12L + 16L * tables > bytes.Length)
        {
            return false;
        }

        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + 16 * i;
            long offset = ReadUInt32(bytes, entry + 8);
            long length = ReadUInt32(bytes, entry + 12);
            if (offset + length > bytes.Length)
            {
                return false;
            }
        }

        return true;
    }

    private static uint ReadUInt32(byte[] bytes, int at) =>
        ((uint)bytes[at] << 24) | ((uint)bytes[at + 1] << 16) | ((uint)bytes[at + 2] << 8) | bytes[at + 3];

    private float Scale(int pixelSize)
    {
        CheckAlive();
        return StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, pixelSize);
    }

    // The parser reads the freed data otherwise, which would crash the process rather than throw.
    private void CheckAlive()
    {
        ObjectDisposedException.ThrowIf(_data == null, this);
    }

    private void Free()
    {
        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
