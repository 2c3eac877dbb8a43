using System;
using System.IO;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tesselune.Engine.Desktop.Events;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// The game window: the scene is drawn into a target of the game's fixed size, which is shown scaled to fit
/// the window with bars around it. Also turns window events into the engine's pause and focus notifications.
/// </summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    private const int OPEN_ATTEMPTS = 4;
    private const int OPEN_RETRY_MS = 100;

    private readonly int _gameWidth;
    private readonly int _gameHeight;
    private readonly SceneRenderer _renderer;
    private readonly DesktopInput _input = new();
    private readonly DesktopAudio _audio = new();
    private readonly string? _placementPath;
    private WindowPlacement _windowed;
    private RlRenderTexture _screen;
    private int _frameRate;
    private bool _focused;
    private bool _minimised;
    private bool _disposed;

    /// <param name="placementPath">The file that keeps the window's size and place between runs; null keeps none.</param>
    public DesktopWindow(string title, int gameWidth, int gameHeight, string? placementPath = null)
    {
        _gameWidth = gameWidth;
        _gameHeight = gameHeight;
        _placementPath = placementPath;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Open(title, gameWidth, gameHeight);
        Place();

        LoadedLibraries.KeepAll();

        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        _screen = Raylib.LoadRenderTexture(gameWidth, gameHeight);
        StencilState.AttachBuffer(ref _screen);
        Raylib.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
        _renderer = new SceneRenderer(message => EngineLog.Error("Renderer", message));
        _renderer.UseScreen(_screen, gameWidth, gameHeight);
        _audio.Init();
        _focused = Raylib.IsWindowFocused();
        _minimised = Raylib.IsWindowMinimized();
    }

    // Right after another window of the process closed, the X server now and then refuses the next one; a moment
    // later it is given. The window library tidies up after a failed attempt, so it can simply be asked again.
    private static void Open(string title, int width, int height)
    {
        for (var attempt = 1; ; attempt++)
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady())
            {
                return;
            }

            if (attempt == OPEN_ATTEMPTS)
            {
                throw new InvalidOperationException("The window could not be opened.");
            }

            EngineLog.Warning("Window", "The window could not be opened; trying again.");
            System.Threading.Thread.Sleep(OPEN_RETRY_MS * attempt);
        }
    }

    /// <summary>Whether the window fills its monitor (F11).</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window stands now, in desktop pixels (its inside, without the frame).</summary>
    public static WindowPlacement CurrentPlacement()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Between the window and the whole monitor; the game keeps its aspect, with bars around it.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = CurrentPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    // The place kept from the last run where it still lies on a monitor's work area, else the game area fitted to
    // the work area of the monitor the window opened on.
    private void Place()
    {
        var areas = GlfwMonitors.WorkAreas();
        if (areas.Count == 0)
        {
            _windowed = CurrentPlacement();
            return;
        }

        WindowPlacement? kept = _placementPath != null ? WindowPlacement.Load(_placementPath) : null;
        var placement = kept is { } stored && areas.Exists(stored.FitsIn) ? stored : WindowPlacement.Fit(_gameWidth, _gameHeight, AreaOfWindow(areas));
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        _windowed = placement;
    }

    private static WindowPlacement AreaOfWindow(System.Collections.Generic.List<WindowPlacement> areas)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        foreach (var area in areas)
        {
            if (at.X >= area.X && at.Y >= area.Y && at.X < area.Right && at.Y < area.Bottom)
            {
                return area;
            }
        }

        return areas[0];
    }

    /// <summary>Window pixels per game pixel and the game area's place in the window, as last shown.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>Reads window events and input before the engine step; false when the window is being closed.</summary>
    public bool BeginFrame()
    {
        if (Raylib.WindowShouldClose())
        {
            return false;
        }

        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            EngineLoop.Pause(minimised);
        }

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            EngineLoop.Focus(focused);
        }

        Letterbox = Letterbox.Fit(_gameWidth, _gameHeight, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Poll(Letterbox);
        for (var i = 0; i < _input.FullscreenToggles; i++)
        {
            ToggleFullscreen();
        }

        if (Raylib.IsFileDropped())
        {
            Application.NotifyFilesDropped(TakeDroppedFiles());
        }

        return true;
    }

    private static string[] TakeDroppedFiles()
    {
        var list = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new string[list.Count];
            for (var i = 0; i < list.Count; i++)
            {
                paths[i] = Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) ?? string.Empty;
            }

            return Array.FindAll(paths, static p => p.Length > 0);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }

    /// <summary>The engine's render step: all cameras into the game-sized target.</summary>
    public void RenderScene()
    {
        _renderer.Render(_screen, _gameWidth, _gameHeight);
    }

    /// <summary>Shows the frame scaled into the window and waits for the frame rate.</summary>
    public void EndFrame(int frameRate)
    {
        _audio.Update();
        if (frameRate != _frameRate)
        {
            _frameRate = frameRate;
            Raylib.SetTargetFPS(frameRate);
        }

        var box = Letterbox;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));

        FramePresenter.Show(_screen, _gameWidth, _gameHeight, box);
        Raylib.EndDrawing();
    }

    /// <summary>Saves the last drawn frame as an opaque PNG; returns null, or a one-line reason it failed.</summary>
    public string? SaveLastFrame(string path)
    {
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

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_placementPath != null)
        {
            (IsFullscreen ? _windowed : CurrentPlacement()).Save(_placementPath);
        }

        _input.Close();
        _audio.Shutdown();
        _renderer.Dispose();
        Raylib.UnloadRenderTexture(_screen);
        Raylib.CloseWindow();
    }
}
