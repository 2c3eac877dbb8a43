using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.HelperClasses;

/// <summary>Joins, splits and prefixes paths, and searches the application's data folder for a path pattern.</summary>
public static class PathUtils
{
    public const string CSV_EXTENSION = "csv";
    public const string PNG_EXTENSION = "png";
    public const string CAF_EXTENSION = "caf";
    public const char CHAR_DOT = '.';
    public const string WWW_FILE_PREFIX = "file://";
    public const string WWW_JAR_PREFIX = "jar:";
    public const string FORMAT_PATH_ADDITION = "{0}{1}";
    public const string FORMAT_PATH_EXTENSION = "{0}.{1}";
    public const string FORMAT_PATH_BASHSHELL = "\"{0}\"";
    public static readonly char[] PATH_SEPARATORS = { '/', '\\' };

    private const string LOG_TAG = nameof(PathUtils);

    /// <summary>What <see cref="FindPathByPattern"/> looks for.</summary>
    public enum PathPatternType
    {
        File = 1,
        Directory = 2,
    }

    public static string GetDataRoot() => Application.streamingAssetsPath;

    /// <summary>The streaming-assets file of that name; empty (with an error line) when the name would leave the folder.</summary>
    public static string GetStreamingAssetsFile(string fileName, string? extension)
    {
        var path = AppendContainedPathComponent(GetDataRoot(), fileName);
        if (path.Length == 0 || string.IsNullOrEmpty(extension))
        {
            return path;
        }

        return AppendPathExtension(path, extension);
    }

    public static string GetStreamingAssetsCsv(string fileName) => GetStreamingAssetsFile(fileName, CSV_EXTENSION);

    public static string GetStreamingAssetsPng(string fileName) => GetStreamingAssetsFile(fileName, PNG_EXTENSION);

    public static string GetStreamingAssetsCaf(string fileName) => GetStreamingAssetsFile(fileName, CAF_EXTENSION);

    /// <summary>The platform's join: a rooted component stands alone.</summary>
    public static string AppendPathComponent(string path, string component) => Path.Combine(path, component);

    /// <summary>
    /// Joins a name that comes from data under root. A name that could leave root (a ".." part, a root, a drive)
    /// is refused with an error line and gives the empty text.
    /// </summary>
    public static string AppendContainedPathComponent(string root, string name)
    {
        if (!IsContainedName(name))
        {
            EngineLog.Error(LOG_TAG, "Refused path '" + name + "': it must stay inside '" + root + "'.");
            return string.Empty;
        }

        return Path.Combine(root, name);
    }

    /// <summary>True for a relative name without ".." parts, root or drive.</summary>
    public static bool IsContainedName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOf('\0') >= 0)
        {
            return false;
        }

        if (Path.IsPathRooted(name) || name[0] == '/' || name[0] == '\\' || (name.Length >= 2 && name[1] == ':'))
        {
            return false;
        }

        foreach (var part in name.Split(PATH_SEPARATORS))
        {
            if (part == "..")
            {
                return false;
            }
        }

        return true;
    }

    public static string AppendPathExtension(string path, string extension) =>
        string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_EXTENSION, path, extension);

    public static string AppendWwwFilePrefix(string text) =>
        text.Contains(WWW_FILE_PREFIX, StringComparison.Ordinal) ? text : string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_ADDITION, WWW_FILE_PREFIX, text);

    public static string AppendWwwJarPrefix(string text) =>
        text.Contains(WWW_JAR_PREFIX, StringComparison.Ordinal) ? text : string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_ADDITION, WWW_JAR_PREFIX, text);

    /// <summary>The text before its last separator (a trailing one skipped): a/b/ gives a; the empty text when there is none.</summary>
    public static string RemoveLastPathComponent(string text) => RemoveLast(text, Path.DirectorySeparatorChar);

    /// <summary>a/b.png gives a/b; a text without a dot, or whose only dot is first, gives the empty text.</summary>
    public static string RemovePathExtension(string text) => RemoveLast(text, CHAR_DOT);

    public static string ShellString(string text) => string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_BASHSHELL, text);

    public static string ValidatePathSeparators(string text) =>
        string.Join(Path.DirectorySeparatorChar, text.Split(PATH_SEPARATORS, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The first path below the data folder that matches the pattern, or the empty text.</summary>
    public static string FindPathByPattern(string pattern, PathPatternType type)
    {
        var separator = Path.DirectorySeparatorChar;
        pattern = ValidatePathSeparators(pattern).Trim(separator);
        if (pattern.Length == 0)
        {
            return string.Empty;
        }

        var lastSeparator = pattern.LastIndexOf(separator);
        var lastPart = lastSeparator < 0 ? pattern : pattern.Substring(lastSeparator + 1);
        IEnumerable<string> candidates;
        Func<string, bool> accept;
        switch (type)
        {
            case PathPatternType.Directory:
                candidates = EnumerateSafely(lastPart, directories: true);
                accept = directory => IsDirectoryInDirectoriesPattern(directory, pattern);
                break;
            case PathPatternType.File:
                var directoriesPattern = lastSeparator <= 0 ? string.Empty : pattern.Substring(0, lastSeparator);
                candidates = EnumerateSafely(lastPart, directories: false);
                accept = file => IsDirectoryInDirectoriesPattern(Path.GetDirectoryName(file) ?? string.Empty, directoriesPattern);
                break;
            default:
                CustomDebug.LogWarning("Unknown path pattern type!");
                return string.Empty;
        }

        string? found = null;
        foreach (var candidate in candidates)
        {
            if (!accept(candidate))
            {
                continue;
            }

            if (found is not null)
            {
                CustomDebug.LogWarning("Found multiple paths with pattern: " + pattern + ". It may leads to inconsistent results!");
                break;
            }

            found = candidate;
        }

        return found ?? string.Empty;
    }

    /// <summary>Whether the directory's own name and its parents' names, last first, equal the pattern's parts.</summary>
    public static bool IsDirectoryInDirectoriesPattern(string directory, string pattern)
    {
        if (string.IsNullOrEmpty(pattern))
        {
            return true;
        }

        var parts = pattern.Split(Path.DirectorySeparatorChar);
        var current = new DirectoryInfo(directory);
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (current is null || !string.Equals(current.Name, parts[i], StringComparison.Ordinal))
            {
                return false;
            }

            current = current.Parent;
        }

        return true;
    }

    private static string RemoveLast(string text, char mark)
    {
        if (text.Length < 2)
        {
            return string.Empty;
        }

        var index = text.LastIndexOf(mark, text.Length - 2);
        return index >= 1 ? text.Substring(0, index) : string.Empty;
    }

    private static IEnumerable<string> EnumerateSafely(string namePattern, bool directories)
    {
        var root = Application.dataPath;
        if (!Directory.Exists(root))
        {
            return Array.Empty<string>();
        }

        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.PlatformDefault };
        try
        {
            return directories ? Directory.EnumerateDirectories(root, namePattern, options) : Directory.EnumerateFiles(root, namePattern, options);
        }
        catch (IOException)
        {
            return Array.Empty<string>();
        }
        catch (ArgumentException)
        {
            return Array.Empty<string>();
        }
    }
}
