/*
 * Keeps the sign-in flag, the saved-game file and the two saved-game callbacks in static state for
 * the Java-side host classes. Authenticate copies the sign-in setting into the flag, and saving,
 * loading, deleting and the player's JSON all depend on that flag, not on the setting. Results go
 * back through callbacks run on the Java thread. Save and Load answer whichever callbacks were
 * last set, so SetSavedGamesCallbacks has to come first or the result is dropped.
 */
using System;
using System.IO;
using System.Text.Json;
using System.Threading;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Platform.Java.Host;

/// <summary>
/// Play Games on the desktop: nobody is signed in unless the host settings sign in a local player;
/// the saved game is one JSON file under the persistent data folder.
/// </summary>
public static class PlayGamesHost
{
    /// <summary>The most bytes the saved game may hold; a larger file reads as none.</summary>
    public const long MAX_SAVED_GAME_BYTES = 3L * 1024 * 1024;

    /// <summary>
    /// Guards the two callbacks; the sign-in flag is read and written with Volatile instead.
    /// </summary>
    private static readonly object s_lock = new object();
    private static int s_signedIn;
    private static JavaProxy? s_savedCallback;
    private static JavaProxy? s_loadedCallback;

    public static bool IsSignedIn => Volatile.Read(ref s_signedIn) != 0;

    public static string? LastWebClientId { get; internal set; }

    /// <summary>The full path of the saved-games file; the setting names a file inside the persistent data folder.</summary>
    public static string SavedGamePath
    {
        get
        {
            var root = Path.GetFullPath(Application.persistentDataPath);
            var name = JavaHost.Settings.savedGamesFile;
            var full = Path.GetFullPath(Path.Combine(root, string.IsNullOrWhiteSpace(name) ? "playgames_saved_game.json" : name));
            // The separator is part of the prefix so that a sibling such as "data2" doesn't pass
            // for a root of "data". An absolute path in the setting replaces the root in
            // Path.Combine, and is caught here too.
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                throw new JavaException("java.lang.SecurityException: the saved game must stay inside the data folder");
            }

            return full;
        }
    }

    internal static void Authenticate(JavaProxy callback)
    {
        var success = JavaHost.Settings.playGamesSignedIn;
        // The flag is set before the answer is queued, so a callback that asks IsSignedIn sees the
        // new state.
        Volatile.Write(ref s_signedIn, success ? 1 : 0);
        Answer(callback, success);
    }

    internal static void SignOut() => Volatile.Write(ref s_signedIn, 0);

    internal static string CurrentPlayerJson()
    {
        // Signed out gives an empty string, not an empty JSON object, so callers must check before
        // parsing.
        if (!IsSignedIn)
        {
            return string.Empty;
        }

        var settings = JavaHost.Settings;
        return JsonSerializer.Serialize(new
        {
            id = settings.playGamesPlayerId,
            name = settings.playGamesPlayerName,
            displayName = settings.playGamesPlayerName,
            title = string.Empty,
            iconImageUri = string.Empty,
            hiResImageUri = string.Empty,
        });
    }

    internal static void SetSavedGamesCallbacks(JavaProxy saved, JavaProxy loaded)
    {
        lock (s_lock)
        {
            s_savedCallback = saved;
            s_loadedCallback = loaded;
        }
    }

    internal static void Save(string json)
    {
        // Stays false when nobody is signed in, the JSON is null, the write isn't run or it fails
        // with an I/O or access error; the callback gets false in each case.
        var saved = false;
        if (IsSignedIn && json is not null)
        {
            // Called on a Java thread; after the player's data are deleted nothing of theirs is written.
            PlayerFiles.TryWrite(() =>
            {
                try
                {
                    StoredFile.Write(SavedGamePath, System.Text.Encoding.UTF8.GetBytes(json));
                    saved = true;
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    EngineLog.Warning("Java", "The saved game cannot be written: " + exception.Message);
                }
            });
        }

        var callback = Callback(ref s_savedCallback);
        if (callback is not null)
        {
            Answer(callback, saved);
        }
    }

    internal static void Load()
    {
        // Resolved before the sign-in check, so a setting that points outside the data folder
        // throws even when signed out.
        var path = SavedGamePath;
        // Signed out, a missing file and one over the size limit look the same to the callback: an
        // empty string.
        var read = IsSignedIn ? StoredFile.Read(path, MAX_SAVED_GAME_BYTES) : StoredFileRead.Missing;
        var text = read.IsRead ? System.Text.Encoding.UTF8.GetString(read.Bytes) : string.Empty;
        var callback = Callback(ref s_loadedCallback);
        if (callback is not null)
        {
            JavaHost.RunOnJavaThread(() => callback.Invoke("OnCallback", new[] { typeof(string) }, new object?[] { text }));
        }
    }

    internal static void Delete()
    {
        if (IsSignedIn)
        {
            // File.Delete does nothing when the file doesn't exist, so deleting twice is harmless.
            File.Delete(SavedGamePath);
        }
    }

    /// <summary>
    /// A null callback means nobody wants the answer, and nothing is queued.
    /// </summary>
    internal static void Answer(JavaProxy? callback, bool value)
    {
        if (callback is not null)
        {
            JavaHost.RunOnJavaThread(() => callback.Invoke("OnCallback", value));
        }
    }

    internal static void AnswerText(JavaProxy? callback, string text)
    {
        if (callback is not null)
        {
            JavaHost.RunOnJavaThread(() => callback.Invoke("OnCallback", new[] { typeof(string) }, new object?[] { text }));
        }
    }

    internal static void ResetState()
    {
        lock (s_lock)
        {
            s_savedCallback = null;
            s_loadedCallback = null;
        }

        Volatile.Write(ref s_signedIn, 0);
        LastWebClientId = null;
    }

    /// <summary>
    /// The field is passed by reference so that it is read inside the lock; callers then use the
    /// returned copy outside it.
    /// </summary>
    private static JavaProxy? Callback(ref JavaProxy? field)
    {
        lock (s_lock)
        {
            return field;
        }
    }
}
