/*
 * Passes the callback, save, load and delete calls on to PlayGamesHost and keeps no state itself;
 * JavaBinder finds these methods by name and argument types, so a rename or a changed parameter
 * type fails only at run time.
 */
namespace Tesselune.Platform.Java.Host;

/// <summary>The Play Games saved game, kept as one local JSON file.</summary>
[JavaClass("com.vornkit.QzSocialGPGS.QzSavedGamesGPGS")]
public static class QzSavedGamesGpgsHost
{
    public static void QzSavedGamesGPGSInit()
    {
    }

    public static void QzSavedGamesGPGSSetCallbacks(JavaProxy savedCallback, JavaProxy loadedCallback) => PlayGamesHost.SetSavedGamesCallbacks(savedCallback, loadedCallback);

    public static void QzSavedGamesGPGSSaveGameProgress(string json) => PlayGamesHost.Save(json);

    public static void QzSavedGamesGPGSLoadGameProgress() => PlayGamesHost.Load();

    public static void QzSavedGamesGPGSDeleteGameProgress() => PlayGamesHost.Delete();
}
