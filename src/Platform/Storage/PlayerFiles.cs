using System;
using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Platform.Storage;

/// <summary>
/// The gate every writer of the player's own files goes through. Once the player's personal data are deleted the
/// gate stays shut until the process ends: nothing of theirs is written again in that run, so the next start finds
/// what a reinstall would leave.
/// </summary>
public static class PlayerFiles
{
    // Held for each write from another thread and for shutting, so that no such write is half done when the files go.
    private static readonly object s_gate = new object();
    private static volatile bool s_deleted;

    static PlayerFiles()
    {
        ResetRegistry.Register(nameof(PlayerFiles), static () => s_deleted = false);
    }

    /// <summary>True from the deletion of the player's data to the end of the run.</summary>
    public static bool AreDeleted => s_deleted;

    /// <summary>
    /// Runs the write unless the player's data are deleted; false when it did not run. Writers on other threads than
    /// the one that deletes use this, so a deletion never races one of their writes.
    /// </summary>
    public static bool TryWrite(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        lock (s_gate)
        {
            if (s_deleted)
            {
                return false;
            }

            write();
            return true;
        }
    }

    /// <summary>Shuts the gate for the rest of the run, once a write already running has ended.</summary>
    public static void Shut()
    {
        lock (s_gate)
        {
            s_deleted = true;
        }
    }

    /// <summary>
    /// Shuts the gate, then deletes each path: a file, or a folder with everything in it. A path that cannot be
    /// deleted is logged and the others still go.
    /// </summary>
    public static void Delete(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        Shut();
        foreach (var path in paths)
        {
            try
            {
                // A link is removed as a link: what it points to is not the player's to lose.
                if (Directory.Exists(path) && !new DirectoryInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint))
                {
                    Directory.Delete(path, true);
                }
                else if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
                {
                    File.Delete(path);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("Storage", "A file of the player's could not be deleted: " + Path.GetFileName(path) + ": " + exception.Message);
            }
        }
    }
}
