/*
 * Opens, creates, checks and deletes files named by a path relative to the persistent data folder.
 * Each operation rejects an empty path, builds the full one with GetAbsolutePath and passes it to
 * a shared provider, made on first use with the default size limit.
 */
using System;
using System.IO;
using Strata.IO.DataProviders;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

/// <summary>The storage root folders and file operations relative to the persistent data folder.</summary>
public static class FileUtils
{
    private static CommonFileSystemDataProvider? _defaultDataProvider;

    public static string InternalStoragePath => Application.persistentDataPath;

    public static string ExternalStoragePath => Application.persistentDataPath;

    public static CommonFileSystemDataProvider DefaultDataProvider => _defaultDataProvider ??= new CommonFileSystemDataProvider();

    public static string GetAbsolutePath(string sandboxPath) => Path.Combine(InternalStoragePath, sandboxPath);

    public static Stream? OpenFile(string? sandboxPath)
    {
        if (string.IsNullOrEmpty(sandboxPath))
        {
            return null;
        }

        var path = GetAbsolutePath(sandboxPath);
        // The check turns a missing file into null, where the provider would throw; its other read
        // errors still reach the caller.
        return DefaultDataProvider.FileExists(path) ? DefaultDataProvider.OpenFile(path) : null;
    }

    public static Stream? CreateFile(string? sandboxPath)
    {
        // Once PlayerFiles reports the files deleted, neither a file nor its folder is created
        // again.
        if (string.IsNullOrEmpty(sandboxPath) || PlayerFiles.AreDeleted)
        {
            return null;
        }

        var path = GetAbsolutePath(sandboxPath);
        try
        {
            // The provider's CreateFile makes no folders, so for "a/b.json" the folder "a" has to
            // exist first.
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                DefaultDataProvider.CreateDirectory(folder);
            }

            return DefaultDataProvider.CreateFile(path);
        }
        catch (Exception exception)
        {
            EngineLog.Error("Failed to create file " + path + ": " + exception.Message);
            // Unlike OpenFile, failures end here as null, so callers must test the stream before
            // writing.
            return null;
        }
    }

    public static bool FileExists(string? sandboxPath)
    {
        return !string.IsNullOrEmpty(sandboxPath) && DefaultDataProvider.FileExists(GetAbsolutePath(sandboxPath));
    }

    public static void DeleteFile(string? sandboxPath)
    {
        if (string.IsNullOrEmpty(sandboxPath))
        {
            return;
        }

        DefaultDataProvider.DeleteFile(GetAbsolutePath(sandboxPath));
    }
}
