using System;
using System.Diagnostics;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Bench.Screens;

/// <summary>The game's Release build run as a player runs it, for the benchmarks that measure the whole process.</summary>
internal static class ReleaseGame
{
    /// <summary>Builds the Release game and returns its entry assembly.</summary>
    public static string Build()
    {
        var root = RepositoryRoot();
        Run(root, "build", "-c", "Release", "src/App", "-nologo", "-v", "q");
        return Path.Combine(root, "src", "App", "bin", "Release", "net10.0", "Tesselune.App.dll");
    }

    /// <summary>
    /// A fresh data folder after a first start that answered the privacy question: what a returning player's start
    /// finds. With <paramref name="tutorialSeen"/> the profile also says the play tutorial was shown, so that play
    /// opens without its lesson's looping finger.
    /// </summary>
    public static string ReturningPlayerData(string app, bool tutorialSeen = false)
    {
        var data = Path.Combine(Path.GetTempPath(), "tesselune-bench-" + Guid.NewGuid().ToString("N"));
        Run(RepositoryRoot(), app, "--data-dir", data, "--frames", "30", "--privacy-choice", "accepted");
        if (tutorialSeen)
        {
            Application.persistentDataPath = data;
            Player.Instance.TutorialIsShown = true;
            Player.Instance.Save();
        }

        return data;
    }

    /// <summary>Starts the game with its output read and dropped, so that a full pipe never holds it up.</summary>
    public static Process Start(string app, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(app);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var game = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        game.OutputDataReceived += static (_, _) => { };
        game.ErrorDataReceived += static (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Ends a started game and waits for it.</summary>
    public static void End(Process? game)
    {
        if (game == null)
        {
            return;
        }

        if (!game.HasExited)
        {
            game.Kill();
        }

        game.WaitForExit();
        game.Dispose();
    }

    public static void DeleteData(string? data)
    {
        try
        {
            if (data != null)
            {
                Directory.Delete(data, true);
            }
        }
        catch (IOException)
        {
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tesselune.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository (Tesselune.sln) was not found above " + AppContext.BaseDirectory);
    }

    private static void Run(string folder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException("dotnet " + string.Join(' ', args) + " failed: " + output.Result + errors.Result);
        }
    }
}
