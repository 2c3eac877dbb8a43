using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Tesselune.App.Tests;

/// <summary>Runs the built game executable as a child process, the way a player or CI starts it.</summary>
internal static class AppProcess
{
    public static (int ExitCode, string Errors) Run(string? display, params string[] args) => RunAt(typeof(Program).Assembly.Location, display, args);

    /// <summary>Runs the game whose main assembly is at the path (a copy of the build, say).</summary>
    public static (int ExitCode, string Errors) RunAt(string assembly, string? display, params string[] args)
    {
        var (exitCode, _, errors) = RunWithOutputAt(assembly, display, args);
        return (exitCode, errors);
    }

    /// <summary>As <see cref="Run"/>, with what the game wrote on its standard output too.</summary>
    public static (int ExitCode, string Output, string Errors) RunWithOutput(string? display, params string[] args) =>
        RunWithOutputAt(typeof(Program).Assembly.Location, display, args);

    /// <summary>As <see cref="Run"/> without a display, with these environment variables set (a null value removes one).</summary>
    public static (int ExitCode, string Errors) RunWithEnvironment(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var (exitCode, _, errors) = RunWithOutputAt(typeof(Program).Assembly.Location, null, args, environment);
        return (exitCode, errors);
    }

    /// <summary>Starts the game and leaves it running; its output is read and dropped.</summary>
    public static Process Start(string? display, params string[] args)
    {
        var process = Process.Start(StartInfo(typeof(Program).Assembly.Location, display, args)) ?? throw new InvalidOperationException("dotnet did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static (int ExitCode, string Output, string Errors) RunWithOutputAt(string assembly, string? display, string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = StartInfo(assembly, display, args);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within 90 s: " + string.Join(' ', args));
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    private static ProcessStartInfo StartInfo(string assembly, string? display, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (display == null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }

    public static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "tesselune-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
