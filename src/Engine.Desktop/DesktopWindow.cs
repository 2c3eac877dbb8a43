using System;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Threading;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// The game window: the scene is drawn into a target of the game's fixed size, which is shown scaled to fit
/// the window with bars around it. Also turns window events into the engine's pause and focus notifications.
/// A frame that would draw the picture already shown is not drawn or shown again (a software rasteriser would pay
/// for the whole screen), and one in which only a few draws changed is drawn only around them; any input, a window
/// event (resize, minimise or restore, focus, exposure) and a second without drawing make the next frame draw
/// whatever it holds, in full. The window opens on a thread of its own while the game
/// starts (the window library and a software GL driver take a fifth of a second to start); the first frame that draws,
/// or reads the window, waits for it.
/// </summary>
internal sealed unsafe partial class DesktopWindow : IDisposable
{
    private const int OPEN_ATTEMPTS = 4;
    private const int OPEN_RETRY_MS = 100;

    /// <summary>Longest time in seconds that the window goes without drawing a frame.</summary>
    public const double MAX_UNDRAWN_SECONDS = 1.0;

    private readonly int _gameWidth;
    private readonly int _gameHeight;
    private readonly string _title;
    private readonly DesktopInput _input = new();
    private readonly DesktopAudio _audio = new();
    private readonly FramePacer _pacer = new();
    private readonly RedrawMode _redraw;
    private readonly Thread _opening;
    private readonly OpeningGraphicsDevice _standIn;
    private SceneRenderer _renderer = null!;
    private ExposeWatcher? _expose;
    private GlxContext _context;
    private Exception? _openFailure;
    private bool _open;
    private readonly string? _placementPath;
    private WindowPlacement _windowed;
    private RlRenderTexture _screen;
    private RlRenderTexture _check;
    private bool _focused;
    private bool _minimised;
    private bool _disposed;

    // Whether the next frame must be drawn, whether this one was, and what was last shown.
    private bool _mustDraw = true;
    private bool _drawn;
    private double _lastDrawn;
    private Letterbox _shown;
    private bool _shownContent;
    private bool _audioStarted;
    private long _inputSeen;
    private int _frames;
    private int _drawnFrames;
    private int _drawnInPart;
    private int _checked;
    private int _differed;
    private int _firstDiffering;

    /// <param name="placementPath">The file that keeps the window's size and place between runs; null keeps none.</param>
    public DesktopWindow(string title, int gameWidth, int gameHeight, string? placementPath = null, RedrawMode redraw = RedrawMode.Changed)
    {
        _gameWidth = gameWidth;
        _gameHeight = gameHeight;
        _title = title;
        _placementPath = placementPath;
        _redraw = redraw;
        _standIn = new OpeningGraphicsDevice(FinishOpening);
        _standIn.Install();
        _opening = new Thread(OpenAside) { IsBackground = true, Name = "Window opening" };
        _opening.Start();
    }

    // On the opening thread: the window and its GL driver, then the GL context let go for the game's thread.
    private void OpenAside()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Open(_title, _gameWidth, _gameHeight);
            Place();
            LoadedLibraries.KeepAll();

            // Escape is the game's back key, not a way to close the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            MakeScreen();
            FramePresenter.WarmUp(_screen, _gameWidth, _gameHeight, WindowLetterbox());
            _expose = ExposeWatcher.Start();
            _context = GlxContext.Release();
            if (!_context.IsValid)
            {
                // A context that cannot change threads: the window is opened again where it is drawn.
                Raylib.CloseWindow();
                _screen = default;
                _expose?.Dispose();
                _expose = null;
            }
        }
        catch (Exception e)
        {
            _openFailure = e;
        }
    }

    // On the game's thread, once: waits for the window and takes over its GL context.
    private void FinishOpening()
    {
        if (_open)
        {
            return;
        }
        _opening.Join();
        _open = true;
        _standIn.Uninstall();
        if (_openFailure != null)
        {
            ExceptionDispatchInfo.Capture(_openFailure).Throw();
        }

        if (!_context.IsValid)
        {
            Open(_title, _gameWidth, _gameHeight);
            Place();
            Raylib.SetExitKey(KeyboardKey.Null);
            MakeScreen();
            _expose = ExposeWatcher.Start();
        }
        else if (!_context.MakeCurrent())
        {
            throw new InvalidOperationException("The window's GL context could not be taken over.");
        }

        _renderer = new SceneRenderer(message => EngineLog.Error("Renderer", message));
        _renderer.UseScreen(_screen, _gameWidth, _gameHeight);

        _focused = Raylib.IsWindowFocused();
        _minimised = Raylib.IsWindowMinimized();
        Letterbox = WindowLetterbox();
    }

    // The game-sized target every frame is drawn into, made where the window's GL context is current.
    private void MakeScreen()
    {
        _screen = Raylib.LoadRenderTexture(_gameWidth, _gameHeight);
        StencilState.AttachBuffer(ref _screen);
        Raylib.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
    }

    private Letterbox WindowLetterbox() => Letterbox.Fit(_gameWidth, _gameHeight, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    // Right after another window of the process closed, the X server now and then refuses the next one; a moment
    // later it is given. The window library tidies up after a failed attempt, so it can simply be asked again.
    internal static void Open(string title, int width, int height)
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
#pragma warning disable RS0030 // the window opens on a thread of its own before any frame is shown (or in the first frame, where its context cannot change threads)
            System.Threading.Thread.Sleep(OPEN_RETRY_MS * attempt);
#pragma warning restore RS0030
        }
    }

    /// <summary>Window pixels per game pixel and the game area's place in the window, as last shown.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>
    /// Whether frames still only carry the start-up along: nothing with content shown yet, within the first second.
    /// Such frames follow each other as fast as it goes, not at the frame rate.
    /// </summary>
    public bool IsStartingUp => !_shownContent && _pacer.Now < MAX_UNDRAWN_SECONDS;

    /// <summary>How this window's frames were drawn so far.</summary>
    public RedrawReport Report => new(_frames, _drawnFrames, _checked, _differed, _firstDiffering, _drawnInPart);

    /// <summary>Reads window events and input before the engine step; false when the window is being closed.</summary>
    public bool BeginFrame()
    {
        _drawn = false;
        if (!_open)
        {
            // Still opening: nothing has happened to the window yet.
            if (_opening.IsAlive)
            {
                return true;
            }

            FinishOpening();
        }

        if (Raylib.WindowShouldClose())
        {
            return false;
        }

        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _mustDraw = true;
            EngineLoop.Pause(minimised);
        }

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _mustDraw = true;
            EngineLoop.Focus(focused);
        }

        Letterbox = WindowLetterbox();
        _mustDraw |= Raylib.IsWindowResized() || !SameBox(Letterbox, _shown) || (_expose?.TakeExposed() ?? false);

        // Any input since the last frame (the window's, or fed by anything else) may change what the game shows.
        _input.Poll(Letterbox);
        _mustDraw |= _input.InputArrived || InputFeed.Activity != _inputSeen;
        _inputSeen = InputFeed.Activity;
        for (var i = 0; i < _input.FullscreenToggles; i++)
        {
            ToggleFullscreen();
        }

        if (Raylib.IsFileDropped())
        {
            _mustDraw = true;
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

    /// <summary>The engine's render step: all cameras into the game-sized target, unless nothing would change.</summary>
    public void RenderScene()
    {
        if (StillOpening() && NothingToDraw())
        {
            // The window is not there yet and the frame would draw nothing in it: the start-up goes on meanwhile.
            return;
        }

        FinishOpening();
        var force = _mustDraw || _redraw == RedrawMode.Always || _pacer.Now - _lastDrawn >= MAX_UNDRAWN_SECONDS;
        _mustDraw = false;
        _drawn = _renderer.Render(_screen, _gameWidth, _gameHeight, force);
        if (_redraw == RedrawMode.Check)
        {
            CheckFrame();
        }
    }

    /// <summary>Waits for the frame rate, then shows the frame scaled into the window when it was drawn.</summary>
    public void EndFrame(int frameRate)
    {
        if (StillOpening() && !_drawn)
        {
            _frames++;
            Pace(frameRate);
            return;
        }

        FinishOpening();
        _audio.Update();
        _frames++;

        // Until a frame draws something the window shows nothing, rather than an empty field: the first frame a player
        // sees holds the first screen's content. A scene that has nothing to draw is shown after a second all the same.
        // The first with content is shown at once, not at the next frame's time.
        var first = !_shownContent && _drawn && _renderer.LastDraws > 0;
        _shownContent |= first;
        if (!first)
        {
            Pace(frameRate);
        }

        if (!_drawn || IsStartingUp)
        {
            // What a shown frame's end does besides showing it: the window's events and input for the next frame.
            Raylib.PollInputEvents();
            StartAudio();
            return;
        }
        _drawnFrames++;
        if (_renderer.LastRegion.HasValue)
        {
            _drawnInPart++;
        }

        _lastDrawn = _pacer.Now;
        _shown = Letterbox;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        FramePresenter.Show(_screen, _gameWidth, _gameHeight, _shown);
        Raylib.EndDrawing();
        StartAudio();
    }

    // The sound device opens once the first picture is shown (or the frames go on without one), not before it: the
    // music starts a frame later than it would have, the picture sooner. The sound library quiets the process's
    // output while it starts, so it starts on the thread where the game's log is written.
    private void StartAudio()
    {
        if (_audioStarted || IsStartingUp)
        {
            return;
        }

        _audioStarted = true;
        _audio.Init();
    }

    private bool StillOpening() => !_open && _opening.IsAlive;

    // No renderer and nothing that draws around the cameras: such a frame only clears, and a frame without draws is
    // not shown before the first one with content anyway.
    private static bool NothingToDraw() =>
        Renderer.Enabled.Count == 0 && FramePhases.CountOf(FramePhase.CameraPreRender) == 0 && FramePhases.CountOf(FramePhase.CameraPostRender) == 0;

    // Until the first frame with content is shown, frames only carry the start-up along (a service's answer is taken
    // up at the next frame): they follow each other as fast as it goes, not at the frame rate.
    private void Pace(int frameRate)
    {
        if (IsStartingUp)
        {
            Thread.Yield();
            return;
        }

        _pacer.Wait(frameRate);
    }

    private static bool SameBox(Letterbox a, Letterbox b) => a.X == b.X && a.Y == b.Y && a.Scale == b.Scale;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            FinishOpening();
        }
        catch (InvalidOperationException)
        {
            // A window that never opened, or never came into this thread's hands, has nothing to close here but the
            // exposure watch's own connection.
            _standIn.Uninstall();
            _expose?.Dispose();
            return;
        }

        if (_placementPath != null)
        {
            (IsFullscreen ? _windowed : CurrentPlacement()).Save(_placementPath);
        }

        _input.Close();
        _expose?.Dispose();
        _audio.Shutdown();
        _renderer.Dispose();
        Raylib.UnloadRenderTexture(_screen);
        if (_check.Id != 0)
        {
            Raylib.UnloadRenderTexture(_check);
        }

        Raylib.CloseWindow();
    }
}
