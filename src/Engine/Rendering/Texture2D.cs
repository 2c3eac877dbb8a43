using System;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>
/// An RGBA32 picture kept in memory. Pixel (x, y) is at index y * width + x with row 0 at the bottom.
/// Pixel changes reach the screen at <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    /// <summary>The most pixels one texture holds (1 GiB of RGBA).</summary>
    public const long MAX_PIXELS = 16384L * 16384L;

    /// <summary>
    /// The most pixels a decoded picture may have: a phone's 48-megapixel photo passes (8000 x 6000, 8064 x 6048),
    /// larger pictures are refused before anything is allocated for them.
    /// </summary>
    public const long PICTURE_PIXEL_BUDGET = 8192L * 6144;

    /// <summary>
    /// The most bytes the general decoder may hold at once for one picture, its file included: a full-quality
    /// 48-megapixel JPEG fits; a picture whose decoding would need more (a progressive JPEG keeps every coefficient)
    /// is refused before decoding. With the game's own memory this keeps a picture's peak under 600 MB.
    /// </summary>
    public const long DECODE_MEMORY_BUDGET = 304L * 1024 * 1024;

    private int _width;
    private int _height;
    private Color32[] _pixels;

    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, false)
    {
    }

    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain)
    {
        CheckSize(width, height);
        _ = mipChain;
        format = textureFormat;
        _width = width;
        _height = height;
        _pixels = new Color32[width * height];
    }

    public override int width => _width;

    public override int height => _height;

    public TextureFormat format { get; private set; }

    /// <summary>Bumped by every <see cref="Apply"/> or size change, so the backend re-uploads only changed textures.</summary>
    internal int Version { get; private set; }

    internal ReadOnlySpan<Color32> PixelSpan => _pixels;

    internal Color32[] WritablePixels => _pixels;

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    /// <summary>Copies the pixels into an array of exactly width x height, without making a new one.</summary>
    public Color32[] GetPixels32(Color32[] colors)
    {
        CheckLength(colors);
        _pixels.AsSpan().CopyTo(colors);
        return colors;
    }

    public Color[] GetPixels()
    {
        var result = new Color[_pixels.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = _pixels[i];
        }

        return result;
    }

    public void SetPixels32(Color32[] colors)
    {
        CheckLength(colors);
        colors.AsSpan().CopyTo(_pixels);
    }

    public void SetPixels(Color[] colors)
    {
        CheckLength(colors);
        for (var i = 0; i < _pixels.Length; i++)
        {
            _pixels[i] = colors[i];
        }
    }

    /// <summary>Reads one pixel; coordinates outside the picture repeat or clamp by the wrap mode.</summary>
    public Color GetPixel(int x, int y) => _pixels[Wrap(y, _height) * _width + Wrap(x, _width)];

    /// <summary>Writes one pixel; coordinates outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= _width || y >= _height)
        {
            return;
        }

        _pixels[y * _width + x] = color;
    }

    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        _ = updateMipmaps;
        _ = makeNoLongerReadable;
        Version++;
    }

    /// <summary>Changes the size; the pixels become transparent black. Returns true.</summary>
    /// <summary>
    /// Copies the pixels of source (in pixels of <see cref="RenderTexture.active"/>, or of the screen when none is
    /// active; origin bottom-left) into this texture at (destX, destY); the parts outside either are left out.
    /// Call <see cref="Apply"/> to show them. Without a window backend nothing is read.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        _ = recalculateMipMaps;
        var area = new RectInt((int)MathF.Round(source.x), (int)MathF.Round(source.y), (int)MathF.Round(source.width), (int)MathF.Round(source.height));
        Graphics.Device?.ReadPixels(RenderTexture.active, area, this, destX, destY);
        if (format == TextureFormat.RGB24)
        {
            for (var i = 0; i < _pixels.Length; i++)
            {
                _pixels[i].a = 255;
            }
        }
    }

    public bool Reinitialize(int width, int height)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _pixels = new Color32[width * height];
        Version++;
        return true;
    }

    public bool Reinitialize(int width, int height, TextureFormat textureFormat, bool hasMipMap)
    {
        _ = hasMipMap;
        format = textureFormat;
        return Reinitialize(width, height);
    }

    public bool Resize(int width, int height) => Reinitialize(width, height);

    public bool Resize(int width, int height, TextureFormat textureFormat, bool hasMipMap) =>
        Reinitialize(width, height, textureFormat, hasMipMap);

    /// <summary>
    /// Replaces size and pixels with a decoded PNG or JPEG and applies them. Data that is not a readable
    /// picture returns false and leaves the texture as it was.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        _ = markNonReadable;
        return LoadImage(data, int.MaxValue, int.MaxValue);
    }

    /// <summary>
    /// As <see cref="LoadImage(byte[], bool)"/>, but the picture is scaled down while it is decoded to fit within
    /// maxWidth x maxHeight, keeping its shape, so a large photo never stands in memory at full size.
    /// </summary>
    public bool LoadImage(byte[] data, int maxWidth, int maxHeight)
    {
        if (data == null || !ImageCodec.TryDecode(data, maxWidth, maxHeight, out var decodedWidth, out var decodedHeight, out var pixels))
        {
            return false;
        }

        _width = decodedWidth;
        _height = decodedHeight;
        _pixels = pixels;
        format = TextureFormat.RGBA32;
        Version++;
        return true;
    }

    public byte[] EncodeToPNG() => ImageCodec.EncodePng(MemoryMarshal.AsBytes(_pixels.AsSpan()), _width, _height);

    /// <summary>The pixels as a JPEG file, without alpha; quality runs from 1 to 100.</summary>
    public byte[] EncodeToJPG(int quality = 75) =>
        ImageCodec.EncodeJpeg(MemoryMarshal.AsBytes(_pixels.AsSpan()), _width, _height, quality);

    protected override EngineObject CloneAsset()
    {
        var copy = (Texture2D)base.CloneAsset();
        copy._pixels = (Color32[])_pixels.Clone();
        return copy;
    }

    private int Wrap(int value, int size)
    {
        if (wrapMode == TextureWrapMode.Repeat)
        {
            var wrapped = value % size;
            return wrapped < 0 ? wrapped + size : wrapped;
        }

        return Math.Clamp(value, 0, size - 1);
    }

    private void CheckLength(Array colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != _pixels.Length)
        {
            throw new ArgumentException(
                $"The texture has {_pixels.Length} pixels ({_width} x {_height}) but {colors.Length} colours were given.",
                nameof(colors));
        }
    }

    /// <summary>Whether a texture of this size can be made; decoding refuses larger pictures before allocating.</summary>
    internal static bool IsAllowedSize(int width, int height) =>
        width > 0 && height > 0 && (long)width * height <= MAX_PIXELS;

    private static void CheckSize(int width, int height)
    {
        if (!IsAllowedSize(width, height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width} x {height} pixels cannot be made.");
        }
    }
}
