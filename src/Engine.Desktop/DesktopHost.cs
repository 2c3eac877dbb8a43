using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Runs the engine's frame loop on the desktop, in a window or headless. Every way out (closing the window,
/// the frame limit, a quit request, Ctrl+C) takes the same path: pause notification, then quit.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs until the game ends; returns the process exit code (0, or 1 when the run could not start or finish).</summary>
    public static int Run(DesktopRunOptions options, Action startup, TextWriter errors)
    {
        using var run = Begin(options, errors);
        return run?.Run(startup) ?? 1;
    }

    /// <summary>
    /// Checks the display and starts opening the window, so that whatever the caller readies before its start-up
    /// runs while the window opens; <see cref="DesktopRun.Run"/> then runs the game. Null when there is no display to
    /// open a window on: the reason is written to <paramref name="errors"/>.
    /// </summary>
    public static DesktopRun? Begin(DesktopRunOptions options, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(errors);
        if (!options.Headless)
        {
            var problem = DisplayCheck.Problem();
            if (problem != null)
            {
                errors.WriteLine("tesselune: " + problem);
                return null;
            }
        }

        Screen.SetSize(options.GameWidth, options.GameHeight);
        DesktopWindow? window = null;
        if (!options.Headless)
        {
            window = new DesktopWindow(options.Title, options.GameWidth, options.GameHeight, options.WindowPlacementPath, options.Redraw);
            EngineLoop.RenderStep += window.RenderScene;
        }

        return new DesktopRun(options, window, errors);
    }

    internal static void RunFrames(DesktopRunOptions options, DesktopWindow? window, StopRequest stop)
    {
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        while (!stop.IsRequested && !Application.isQuitRequested)
        {
            if (window != null && !window.BeginFrame())
            {
                break;
            }

            var now = clock.Elapsed.TotalSeconds;
            EngineLoop.Step((float)(now - last));
            last = now;
            if (window != null)
            {
                window.EndFrame(FrameRate());
            }
            else
            {
                // Without a window nothing else paces the loop.
                pacer.Wait(FrameRate());
            }

            // The start-up's frames before the first picture pass as fast as the machine goes: counted, they would end
            // a run of a few frames before the game showed anything, and its screenshot would hold no screen.
            if (window == null || !window.IsStartingUp)
            {
                frames++;
            }

            if (options.Frames is int limit && frames >= limit)
            {
                break;
            }
        }
    }

    private static int FrameRate() =>
        Application.targetFrameRate > 0 ? Application.targetFrameRate : DesktopRunOptions.DEFAULT_FRAME_RATE;

    /// <summary>Ctrl+C and SIGTERM end the run through the quit path instead of killing it, so nothing is lost.</summary>
    internal sealed class StopRequest : IDisposable
    {
        private readonly PosixSignalRegistration? _terminate;
        private volatile bool _requested;

        public StopRequest()
        {
            Console.CancelKeyPress += OnCancel;
            if (!OperatingSystem.IsWindows())
            {
                _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
                {
                    context.Cancel = true;
                    _requested = true;
                });
            }
        }

        public bool IsRequested => _requested;

        public void Dispose()
        {
            Console.CancelKeyPress -= OnCancel;
            _terminate?.Dispose();
        }

        private void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            e.Cancel = true;
            _requested = true;
        }
    }
}
