/*
 * Checks the host that answers Java-style calls by class and method name: unknown names fail with
 * Java error texts, system facts follow the settings object, and the saved game path is confined
 * to the data folder. Each test starts from fresh settings and a temporary data folder, changes
 * the settings it needs, and then calls through JavaClass or reads the host directly. Settings,
 * data path and engine loop are process-wide, so these tests run alone.
 */
using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Xunit;

namespace Tesselune.Platform.Tests.Java;

[Collection(PlatformCollection.NAME)]
public sealed class JavaHostTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-platform-" + Guid.NewGuid().ToString("N"));

    public JavaHostTests()
    {
        // Created up front, which lets Dispose delete it without checking that it exists.
        Directory.CreateDirectory(_folder);
        Application.persistentDataPath = _folder;
        EngineLoop.Reset();
        // A new object drops whatever an earlier test changed in the shared settings.
        JavaHost.Settings = new JavaHostSettings();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void UnknownClassesAndMethodsFailAsJavaErrors()
    {
        Assert.StartsWith("java.lang.ClassNotFoundException: com.vornkit.Nope.Nope", Assert.Throws<JavaException>(() => new JavaClass("com.vornkit.Nope.Nope")).Message);

        var activity = new JavaClass("com.vornkit.QzActivity.QzActivity");
        // The name has one "t" too many. The next call spells it correctly but passes a number,
        // and it fails with the same error, so a method is matched by its argument types as well
        // as its name.
        Assert.StartsWith("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => activity.CallStatic("QzActivityShowToastt", "x")).Message);
        Assert.StartsWith("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => activity.CallStatic("QzActivityShowToast", 5)).Message);
        // Here the method is found, but its result can't be handed back as an int.
        Assert.StartsWith("java.lang.ClassCastException", Assert.Throws<JavaException>(() => activity.CallStatic<int>("QzActivityIsNeedToUpdate")).Message);
    }

    [Fact]
    public void SystemFactsComeFromTheSettings()
    {
        JavaHost.Settings.metaData["splash"] = 3;
        JavaHost.Settings.networkForcedOff = true;
        JavaHost.Settings.buildVersionRelease = "13";

        Assert.Equal(3, new JavaClass("com.vornkit.Utilities.Utilities").CallStatic<int>("UtilitiesGetMetaDataInt", "splash"));
        // A key missing from the metadata reads as 0 and doesn't throw.
        Assert.Equal(0, new JavaClass("com.vornkit.Utilities.Utilities").CallStatic<int>("UtilitiesGetMetaDataInt", "other"));
        Assert.Equal(QzNetworkReachabilityHost.NOT_REACHABLE, new JavaClass("com.vornkit.QzNetworkReachability.QzNetworkReachability").CallStatic<int>("QzNetworkReachabilityNetworkStatus"));
        Assert.Equal("13", new JavaClass("android.os.Build$VERSION").GetStatic<string>("RELEASE"));
    }

    [Fact]
    public void TheSavedGameFileStaysInsideTheDataFolder()
    {
        Assert.Equal(Path.Combine(_folder, "playgames_saved_game.json"), PlayGamesHost.SavedGamePath);

        JavaHost.Settings.savedGamesFile = "../outside.json";

        // The path is worked out from the current settings when the property is read, so the bad
        // name set just above is refused here and not when it is assigned.
        Assert.Throws<JavaException>(() => PlayGamesHost.SavedGamePath);
    }
}
