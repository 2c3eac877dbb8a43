using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Engine.Desktop;

namespace Tesselune.App;

/// <summary>The command-line options of the game executable.</summary>
public sealed class AppOptions
{
    /// <summary>Persistent data folder, or null for the platform default.</summary>
    public string? DataDir { get; private set; }

    /// <summary>Scene to start in, or null for the first registered scene.</summary>
    public string? Scene { get; private set; }

    /// <summary>Number of frames after which the game quits, or null to run until closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>Where to save the last frame as PNG, or null.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>The game area's width and height in pixels, or null for the portrait default.</summary>
    public (int Width, int Height)? Size { get; private set; }

    /// <summary>Run the frame loop without a window.</summary>
    public bool Headless { get; private set; }

    /// <summary>A privacy choice recorded before start-up, as if given on an earlier start: true accepted, false denied.</summary>
    public bool? PrivacyChoice { get; private set; }

    /// <summary>Run as a release build: the engine's debug-build flag is off, so the game reports its level events.</summary>
    public bool ReleaseBuild { get; private set; }

    /// <summary>The picture file the photo import page's picker chooses, or null to take the newest of the Pictures folder.</summary>
    public string? PickPath { get; private set; }

    /// <summary>The folder of pictures the file camera films, or null for the game's own test folder.</summary>
    public string? CameraFolder { get; private set; }

    /// <summary>Which frames the window draws: "changed" (the default), "always", or "check" (see the README).</summary>
    public RedrawMode Redraw { get; private set; }

    /// <summary>Parses the arguments; throws <see cref="AppOptionsException"/> with a one-line message on bad input.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                throw new AppOptionsException($"option '{name}' given twice");
            }

            switch (name)
            {
                case "--release-build":
                    options.ReleaseBuild = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--data-dir":
                    options.DataDir = TakePath(args, ref i, name);
                    break;
                case "--scene":
                    options.Scene = TakeValue(args, ref i, name);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = TakePath(args, ref i, name);
                    break;
                case "--size":
                    options.Size = ParseSize(TakeValue(args, ref i, name));
                    break;
                case "--frames":
                    options.Frames = ParseFrames(TakeValue(args, ref i, name));
                    break;
                case "--pick":
                    options.PickPath = TakePickedFile(args, ref i, name);
                    break;
                case "--camera-folder":
                    options.CameraFolder = TakePath(args, ref i, name);
                    break;
                case "--redraw":
                    options.Redraw = TakeValue(args, ref i, name) switch
                    {
                        "changed" => RedrawMode.Changed,
                        "always" => RedrawMode.Always,
                        "check" => RedrawMode.Check,
                        var other => throw new AppOptionsException($"--redraw takes 'changed', 'always' or 'check', not '{other}'"),
                    };
                    break;
                case "--privacy-choice":
                    options.PrivacyChoice = TakeValue(args, ref i, name) switch
                    {
                        "accepted" => true,
                        "denied" => false,
                        var other => throw new AppOptionsException($"--privacy-choice takes 'accepted' or 'denied', not '{other}'"),
                    };
                    break;
                default:
                    throw new AppOptionsException($"unknown option '{name}'");
            }
        }

        if (options.Headless && options.ScreenshotPath != null)
        {
            throw new AppOptionsException("--screenshot needs a window and cannot be used with --headless");
        }

        return options;
    }

    private static string TakeValue(IReadOnlyList<string> args, ref int i, string name)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new AppOptionsException($"option '{name}' needs a value");
        }

        i++;
        var value = args[i];
        if (value.Trim().Length == 0)
        {
            throw new AppOptionsException($"option '{name}' needs a value");
        }

        return value;
    }

    private static string TakePath(IReadOnlyList<string> args, ref int i, string name)
    {
        var value = TakeValue(args, ref i, name);
        if (value.IndexOf('\0') >= 0)
        {
            throw new AppOptionsException($"option '{name}' has an invalid path");
        }

        return value;
    }

    // The real file, links followed: a FIFO or a device would hold the picker's read for good.
    private static string TakePickedFile(IReadOnlyList<string> args, ref int i, string name)
    {
        var path = TakePath(args, ref i, name);
        return StoredFile.KindOf(path, followLinks: true) switch
        {
            FileKind.Regular => path,
            FileKind.Missing => throw new AppOptionsException($"{name} '{path}': no such file"),
            FileKind.Directory => throw new AppOptionsException($"{name} '{path}' is a folder, not a picture file"),
            _ => throw new AppOptionsException($"{name} '{path}' is not a regular file"),
        };
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192)
        {
            return (width, height);
        }

        throw new AppOptionsException($"--size needs WIDTHxHEIGHT in pixels, each from 100 to 8192, not '{text}'");
    }

    private static int ParseFrames(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
        {
            throw new AppOptionsException($"--frames needs a whole number above 0, not '{text}'");
        }

        return frames;
    }
}
