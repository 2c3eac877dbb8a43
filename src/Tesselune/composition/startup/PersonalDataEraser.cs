using System;
using System.Collections.Generic;
using System.IO;
using CrossPromo;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.Platform.Analytics;
using Tesselune.Platform.Gallery;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Tesselune.Platform.Notifications;
using Tesselune.Platform.Storage;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using UaMenu.V2;

namespace Tesselune.Shell.Startup;

/// <summary>
/// Removes what a deletion of the player's personal data removes: every file their play left in the data folder,
/// with its backup, temporary and set-aside copies, whether or not this run has loaded it. The privacy record in
/// the preferences, the game's log and the machine's own id stay. Nothing of the player's is written again in
/// the run, so the next start finds what a new installation would.
/// </summary>
public static class PersonalDataEraser
{
    public static void EraseAll()
    {
        // Shut first: a save at the next pause, or a worker's write, must not bring a file back.
        PlayerFiles.Shut();
        StorageFilesDataManager.Instance.UnloadAndDeleteAllFiles();

        // The profile may not be registered yet in this run; its copies are deleted all the same.
        StoragesManager.Instance.DeleteFile(StorageFileUtils.GenerateDefaultFileDefinition<Player>());
        PlayerFiles.Delete(PlayerPaths(Application.persistentDataPath));
        EngineLog.Info(nameof(PersonalDataEraser), "The player's files were deleted.");
    }

    /// <summary>The files and folders of the player's in the data folder.</summary>
    public static List<string> PlayerPaths(string root)
    {
        var paths = new List<string>
        {
            Path.Combine(root, Path.GetDirectoryName(PhotoArtwork.PATH)!),
            Path.Combine(root, NativeGallery.ALBUM_FOLDER),
            Path.Combine(root, NativeGallery.SHARED_FOLDER),
            Application.temporaryCachePath,
            CrossPromoService.GetCachePath(),
            Path.Combine(root, SdkJournal.FOLDER),
            PreferenceStore.FilePath + PreferenceStore.UNREADABLE_COPY_SUFFIX,
        };

        foreach (StorageScope scope in new[] { StorageScope.Active, StorageScope.Backup, StorageScope.Temp })
        {
            paths.Add(Storage.GetFilePath(PlayerData.DEFAULT_FILENAME, scope));
        }

        try
        {
            paths.Add(PlayGamesHost.SavedGamePath);
            paths.Add(PlayGamesHost.SavedGamePath + ".tmp");
        }
        catch (JavaException)
        {
            // A saved-game setting that points outside the data folder names nothing of ours.
        }

        if (!Directory.Exists(root))
        {
            return paths;
        }

        // Progress files and the other stand-alone files, each with the copies written beside it.
        foreach (var file in Directory.EnumerateFiles(root))
        {
            var name = Path.GetFileName(file);
            if (IsProgressFile(name) || name.StartsWith(LocalNotificationCenter.FileName, StringComparison.Ordinal)
                || name.StartsWith(DevContent.UaDataFilename, StringComparison.Ordinal))
            {
                paths.Add(file);
            }
        }

        return paths;
    }

    // "{name}.sav" and every copy written beside it under a suffix (backup, temporary, set aside).
    private static bool IsProgressFile(string name)
    {
        const string extension = ArtworkStateData.EXTENSION;
        return name.EndsWith(extension, StringComparison.Ordinal) || name.Contains(extension + ".", StringComparison.Ordinal);
    }
}
