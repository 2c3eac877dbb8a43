using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Keeps the native libraries of the first window loaded for the life of the process. Closing the window lets the
/// window library unload the GL driver, and a later window in the same process (tests open many) can then call into
/// the unmapped driver and crash the process.
/// </summary>
internal static class LoadedLibraries
{
    private static readonly object s_lock = new();
    private static bool s_kept;

    /// <summary>Takes one more reference on every shared library mapped now; the references are never released.</summary>
    public static void KeepAll()
    {
        lock (s_lock)
        {
            if (s_kept || !OperatingSystem.IsLinux())
            {
                return;
            }

            s_kept = true;
            foreach (var path in MappedLibraries())
            {
                NativeLibrary.TryLoad(path, out _);
            }
        }
    }

    private static IEnumerable<string> MappedLibraries()
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }

        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            var slash = line.IndexOf('/');
            if (slash < 0)
            {
                continue;
            }

            var path = line.Substring(slash);
            if (path.Contains(".so", StringComparison.Ordinal) && !path.EndsWith(" (deleted)", StringComparison.Ordinal))
            {
                paths.Add(path);
            }
        }

        return paths;
    }
}
