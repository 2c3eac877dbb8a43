using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading;

namespace Tesselune.App.Tests;

/// <summary>
/// An Xvfb server of its own for a test that needs a screen of a given size, driven with xdotool and looked at with
/// ImageMagick's import. Its display number is the first free one of TESSELUNE_TEST_DISPLAYS ("41-44"), or of
/// 121 to 160 when that is not set.
/// </summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process _server;

    private PrivateXServer(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Why such tests cannot run here, or null: Xvfb, xdotool and import must be installed.</summary>
    public static string? Missing()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool", "import" })
        {
            if (Find(tool) == null)
            {
                return tool + " is not installed";
            }
        }

        return null;
    }

    public static PrivateXServer Start(int width, int height)
    {
        var (first, last) = Range();
        for (var n = first; n <= last; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }

            var start = new ProcessStartInfo(Find("Xvfb")!) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { ":" + n, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }

            var server = Process.Start(start)!;
            server.StandardError.ReadToEndAsync();
            server.StandardOutput.ReadToEndAsync();
            if (Wait(() => File.Exists($"/tmp/.X11-unix/X{n}") || server.HasExited, TimeSpan.FromSeconds(20)) && !server.HasExited)
            {
                return new PrivateXServer(server, ":" + n);
            }

            server.Dispose();
        }

        throw new InvalidOperationException($"no free display between :{first} and :{last}");
    }

    /// <summary>Runs xdotool with the arguments (never through a shell); returns what it printed.</summary>
    public string Xdotool(params string[] args) => Run("xdotool", args);

    /// <summary>A picture of the window (or "root"), read back as RGBA rows.</summary>
    public Engine.Texture2D Shot(string window, string path)
    {
        Run("import", "-window", window, path);
        var picture = new Engine.Texture2D(1, 1);
        if (!picture.LoadImage(File.ReadAllBytes(path)))
        {
            throw new InvalidOperationException("the screenshot cannot be read: " + path);
        }

        return picture;
    }

    /// <summary>The window's place and size as the X server has them: (x, y, width, height).</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        int x = 0, y = 0, w = 0, h = 0;
        foreach (var line in Xdotool("getwindowgeometry", "--shell", window).Split('\n'))
        {
            var parts = line.Trim().Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                continue;
            }

            switch (parts[0])
            {
                case "X": x = value; break;
                case "Y": y = value; break;
                case "WIDTH": w = value; break;
                case "HEIGHT": h = value; break;
            }
        }

        return (x, y, w, h);
    }

    /// <summary>The game's window, once it is mapped.</summary>
    public string WaitForWindow(TimeSpan timeout)
    {
        string id = string.Empty;
        if (!Wait(() => (id = TryRun("xdotool", "search", "--onlyvisible", "--name", "^Tesselune$").Split('\n')[0].Trim()).Length > 0, timeout))
        {
            throw new TimeoutException("the game's window did not appear");
        }

        return id;
    }

    public static bool Wait(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return condition();
    }

    public void Dispose()
    {
        // Asked to end, the server takes its lock file and socket with it; killed, it would leave them behind and the
        // display number would stay taken.
        if (!_server.HasExited)
        {
            _ = kill(_server.Id, SIGTERM);
            if (!_server.WaitForExit(10000))
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }

        _server.Dispose();
    }

    private string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(Find(tool) ?? tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30000))
        {
            process.Kill();
            throw new TimeoutException(tool + " did not end");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {errors.Result}");
        }

        return output.Result;
    }

    private string TryRun(string tool, params string[] args)
    {
        try
        {
            return Run(tool, args);
        }
        catch (InvalidOperationException)
        {
            return string.Empty;
        }
    }

    private const int SIGTERM = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static (int, int) Range()
    {
        var text = Environment.GetEnvironmentVariable("TESSELUNE_TEST_DISPLAYS");
        var parts = text?.Split('-');
        if (parts is { Length: 2 } && int.TryParse(parts[0], out var first) && int.TryParse(parts[1], out var last))
        {
            return (first, last);
        }

        return (121, 160);
    }

    private static string? Find(string tool)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(folder, tool);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
