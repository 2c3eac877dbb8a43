using System;
using System.IO;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>The window's pictures read back: the redraw check's comparison and the last frame saved as a screenshot.</summary>
internal sealed unsafe partial class DesktopWindow
{
    // Draws the frame again into a target aside, in full (nothing left out of view either), and compares it with
    // the picture the window holds, whether this frame drew it or an earlier one.
    private void CheckFrame()
    {
        if (_check.Id == 0)
        {
            _check = Raylib.LoadRenderTexture(_gameWidth, _gameHeight);
            StencilState.AttachBuffer(ref _check);
        }

        _renderer.RenderInFull(_check, _gameWidth, _gameHeight);

        _checked++;
        if (!SamePixels(_screen.Texture, _check.Texture))
        {
            _differed++;
            if (_firstDiffering == 0)
            {
                _firstDiffering = _frames + 1;
            }
        }
    }

    private static bool SamePixels(RlTexture a, RlTexture b)
    {
        var length = a.Width * a.Height * 4;
        var first = (byte*)Rlgl.ReadTexturePixels(a.Id, a.Width, a.Height, PixelFormat.UncompressedR8G8B8A8);
        var second = (byte*)Rlgl.ReadTexturePixels(b.Id, b.Width, b.Height, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            return first != null && second != null && new ReadOnlySpan<byte>(first, length).SequenceEqual(new ReadOnlySpan<byte>(second, length));
        }
        finally
        {
            Raylib.MemFree(first);
            Raylib.MemFree(second);
        }
    }

    /// <summary>Saves the last drawn frame as an opaque PNG; returns null, or a one-line reason it failed.</summary>
    public string? SaveLastFrame(string path)
    {
        FinishOpening();
        var image = Raylib.LoadImageFromTexture(_screen.Texture);
        byte[] pixels;
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return "the last frame could not be read back";
            }

            pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        // Translucent drawing leaves alpha below 255 in the target; the screen shows it opaque.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(full, ImageCodec.EncodePng(pixels, image.Width, image.Height));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot save the screenshot to '{path}': {e.Message}";
        }
    }
}
