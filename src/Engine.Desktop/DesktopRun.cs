using System;
using System.IO;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// A run begun by <see cref="DesktopHost.Begin"/>: its window, if it has one, is opening. Run it once, or dispose of
/// it to close the window without running the game.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    /// <summary>How long the end of a run waits for the work its last pause handed to other threads, in seconds.</summary>
    public const double QUIT_WAIT_SECONDS = 2;

    private readonly DesktopRunOptions _options;
    private readonly TextWriter _errors;
    private DesktopWindow? _window;
    private bool _ended;

    internal DesktopRun(DesktopRunOptions options, DesktopWindow? window, TextWriter errors)
    {
        _options = options;
        _window = window;
        _errors = errors;
    }

    /// <summary>Runs until the game ends; returns the process exit code (0, or 1 when the run could not finish).</summary>
    public int Run(Action startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ObjectDisposedException.ThrowIf(_ended, this);
        using var stop = new DesktopHost.StopRequest();
        var window = _window;
        try
        {
            startup();
            DesktopHost.RunFrames(_options, window, stop);
            EngineLoop.Pause(true);
            EngineLoop.Quit();
            WaitForBackgroundWork();
            if (window != null)
            {
                var report = window.Report;
                _options.RedrawReported?.Invoke(report);
                if (report.Differed > 0)
                {
                    _errors.WriteLine($"tesselune: {report.Differed} of {report.Checked} frames drawn again in full showed another picture than the window (the first: frame {report.FirstDiffering})");
                    return 1;
                }
            }

            if (window != null && _options.ScreenshotPath != null)
            {
                var failure = window.SaveLastFrame(_options.ScreenshotPath);
                if (failure != null)
                {
                    _errors.WriteLine("tesselune: " + failure);
                    return 1;
                }
            }

            return 0;
        }
        finally
        {
            Dispose();
        }
    }

    // The process ends when Run returns, and its worker threads with it, wherever their writes stand.
    private static void WaitForBackgroundWork()
    {
        if (!BackgroundWork.WaitUntilDone(TimeSpan.FromSeconds(QUIT_WAIT_SECONDS)))
        {
            EngineLog.Warning("Quit", BackgroundWork.Pending + " pieces of work handed to other threads were still running after " + QUIT_WAIT_SECONDS + " s; they end with the process");
        }
    }

    public void Dispose()
    {
        _ended = true;
        if (_window == null)
        {
            return;
        }

        EngineLoop.RenderStep -= _window.RenderScene;
        _window.Dispose();
        _window = null;
    }
}
