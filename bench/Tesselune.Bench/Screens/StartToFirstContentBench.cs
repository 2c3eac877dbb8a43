using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tesselune.Engine.Desktop;

namespace Tesselune.Bench.Screens;

/// <summary>
/// A start of the game as a player makes one, <c>dotnet Tesselune.App.dll</c> of the Release build, from the process's
/// start to the moment its window on the X display first shows a picture with something in it (not one colour all
/// over: not the black of a window never drawn, nor an empty field). A returning player: the privacy question was
/// answered on an earlier start. The target is 0.5 s. Needs an X display (run it under Xvfb on a machine without one).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15)]
public unsafe class StartToFirstContentBench
{
    private const int ALL_PLANES = -1;
    private const int Z_PIXMAP = 2;
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(30);

    private string _app = null!;
    private string _data = null!;
    private IntPtr _display;
    private Process? _game;

    [GlobalSetup]
    public void Setup()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            throw new InvalidOperationException(nameof(StartToFirstContentBench) + " needs a window: " + problem);
        }

        _app = ReleaseGame.Build();
        _data = ReleaseGame.ReturningPlayerData(_app);
        _display = X11.XOpenDisplay(IntPtr.Zero);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        X11.XCloseDisplay(_display);
        ReleaseGame.DeleteData(_data);
    }

    [IterationCleanup]
    public void EndGame()
    {
        ReleaseGame.End(_game);
        _game = null;
    }

    /// <summary>Returns how many looks at the window it took.</summary>
    [Benchmark]
    public int StartToFirstContent()
    {
        var clock = Stopwatch.StartNew();
        _game = ReleaseGame.Start(_app, "--data-dir", _data);
        var looks = 0;
        while (clock.Elapsed < s_limit)
        {
            looks++;
            foreach (var window in X11.WindowsOf(_display, _game.Id))
            {
                if (ShowsContent(window))
                {
                    return looks;
                }
            }

            if (_game.HasExited)
            {
                throw new InvalidOperationException("The game ended before it showed anything.");
            }

            Thread.Yield();
        }

        throw new TimeoutException("The game showed nothing within " + s_limit.TotalSeconds + " s.");
    }

    // More than one colour among every fourth pixel of every fourth row.
    private bool ShowsContent(IntPtr window)
    {
        if (XGetWindowAttributes(_display, window, out var attributes) == 0 || attributes.Width < 4 || attributes.Height < 4)
        {
            return false;
        }

        XImage* image = null;
        X11.IgnoringErrors(_display, () => image = XGetImage(_display, window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, ALL_PLANES, Z_PIXMAP));
        if (image == null)
        {
            return false;
        }

        try
        {
            if (image->BitsPerPixel != 32)
            {
                return false;
            }

            var first = *(uint*)image->Data & 0xFFFFFF;
            for (var y = 0; y < image->Height; y += 4)
            {
                var row = (uint*)(image->Data + (y * image->BytesPerLine));
                for (var x = 0; x < image->Width; x += 4)
                {
                    if ((row[x] & 0xFFFFFF) != first)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    [DllImport(X11.LIBRARY)]
    private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, out WindowAttributes attributes);

    [DllImport(X11.LIBRARY)]
    private static extern XImage* XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, long planeMask, int format);

    [DllImport(X11.LIBRARY)]
    private static extern int XDestroyImage(XImage* image);

    /// <summary>The start of Xlib's XWindowAttributes: position, size, border and depth (the rest is room).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public fixed long Rest[32];
    }

    /// <summary>The start of Xlib's XImage, up to the bits per pixel.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }
}
