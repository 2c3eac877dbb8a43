using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>
/// Gives these tests an X server of their own where a display is set and Xvfb is installed: they count exposures,
/// focus and drawn frames of their windows, which the windows other test projects open on a shared display at the
/// same time would cover, unfocus and expose.
/// </summary>
internal static class OwnXServer
{
    private const int FIRST = 161;
    private const int LAST = 200;
    private static Process? s_server;

    [ModuleInitializer]
    internal static void Start()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) || Find("Xvfb") is not { } xvfb)
        {
            return;
        }

        for (var n = FIRST; n <= LAST; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { ":" + n, "-screen", "0", "1280x1400x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }

            var server = Process.Start(start);
            if (server is null)
            {
                return;
            }

            server.StandardError.ReadToEndAsync();
            server.StandardOutput.ReadToEndAsync();
            if (SpinWait.SpinUntil(() => File.Exists($"/tmp/.X11-unix/X{n}") || server.HasExited, TimeSpan.FromSeconds(20)) && !server.HasExited)
            {
                s_server = server;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();

                // The window library reads the native environment, the display check the runtime's copy of it.
                setenv("DISPLAY", ":" + n, 1);
                Environment.SetEnvironmentVariable("DISPLAY", ":" + n);
                return;
            }

            // Another server took the number meanwhile: the next one.
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }
    }

    private static void Stop()
    {
        try
        {
            if (s_server is { HasExited: false })
            {
                s_server.Kill();
                s_server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    private static string? Find(string tool)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, tool);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
