using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.App.Tests;

/// <summary>The game executable running in the background on a display, until the test ends it as a desktop would.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly System.Threading.Tasks.Task<string> _errors;

    public RunningGame(string display, string dataFolder, params string[] args)
    {
        DataFolder = dataFolder;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        _process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    /// <summary>The game's log so far.</summary>
    public string Log()
    {
        var path = Path.Combine(DataFolder, "log.txt");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }

    /// <summary>How many times the log says the game state became <paramref name="state"/>.</summary>
    public int StateChanges(string state)
    {
        var count = 0;
        foreach (var line in Log().Split('\n'))
        {
            if (line.TrimEnd().EndsWith("Set State: " + state, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Ends the game as the desktop asks a program to (SIGTERM): it pauses and quits, saving as it does; returns its exit code.</summary>
    public int Stop()
    {
        if (!_process.HasExited)
        {
            _ = kill(_process.Id, SIGTERM);
        }

        if (!_process.WaitForExit(60000))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end after SIGTERM: " + _errors.Result);
        }

        return _process.ExitCode;
    }

    public string Errors => _process.HasExited ? _errors.Result : string.Empty;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10000);
        }

        _process.Dispose();
    }

    private const int SIGTERM = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
