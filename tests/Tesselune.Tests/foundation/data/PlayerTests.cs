/*
 * Checks the player's stored profile: its defaults, its BSON form on disk, its loading, the
 * clearing done at a first start, and the events and sound switches tied to its settings. Every
 * test works in the folder of its own StorageSandbox. The first read of Player.Instance loads or
 * creates the profile, so files, preferences and the assets path must be in place before it.
 * SaveAll writes the profile, and the sandbox's Restart makes the next read load it anew. BsonWalk
 * reads the saved bytes without the Player type, so names and types are checked on the document
 * itself.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.Shell.Sound;
using Tesselune.Tests.Foundation.Storage;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters because
/// the player, the assets path and the preferences are static and shared by the whole process.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class PlayerTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    /// <summary>
    /// Writes a library of two artworks, cat and owl. The first-start test creates files under
    /// these names and expects them to be cleared, so both places must agree.
    /// </summary>
    public PlayerTests()
    {
        var assets = Path.Combine(_sandbox.DataPath, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Resources", "Library"));
        File.WriteAllText(Path.Combine(assets, "Resources", "Library", "ArtworksLibrary.json"), "{\"Artworks\": [{\"_name\": \"cat\"}, {\"_name\": \"owl\"}]}");
        Application.assetsPath = assets;
    }

    /// <summary>
    /// The static assets path is reset first, so it does not go on pointing into the folder of a
    /// finished test.
    /// </summary>
    public void Dispose()
    {
        Application.assetsPath = string.Empty;
        _sandbox.Dispose();
    }

    /// <summary>
    /// A second stored type beside the profile, used to see whether a first start also removes the
    /// storage's other files.
    /// </summary>
    public sealed class Other : IStorageFileData
    {
        public int Value = 1;

        public void ResetToDefault()
        {
        }
    }

    private string ProfileFile => _sandbox.PathOf("Player_FileId.bson");

    /// <summary>
    /// Each name is looked up by Read, so a new row needs a case there. The last row is no member
    /// name: it falls to the default arm, which asks for a bundle that was never unlocked and gets
    /// 0.
    /// </summary>
    public static TheoryData<string, object?> FirstStartValues => new()
    {
        { nameof(Player.Gems), 50 },
        { nameof(Player.LightMode), true },
        { nameof(Player.BgmEnabled), true },
        { nameof(Player.SfxEnabled), true },
        { nameof(Player.TapticEnabled), true },
        { nameof(Player.HintsEnabled), true },
        { nameof(Player.EcoMode), false },
        { nameof(Player.ImportLevel), 0.5f },
        { nameof(Player.ActiveCamera), -1 },
        { nameof(Player.CompletedArtworks), 0 },
        { nameof(Player.PhotoIdx), 0 },
        { nameof(Player.RateUsAppVersion), null },
        { "bundle unlock time", 0L },
    };

    [Theory]
    [MemberData(nameof(FirstStartValues))]
    public void AFirstStartGivesTheDefaultProfile(string member, object? expected)
    {
        var player = Player.Instance;

        Assert.Equal(expected, Read(player, member));
    }

    // The stored names, element types and first-start values of the profile document, in their order.
    public static TheoryData<string, byte, object?> StoredMembers => new()
    {
        { "utc", BsonWalk.UTC_DATETIME, null },
        { "bgm", BsonWalk.BOOLEAN, true },
        { "sfx", BsonWalk.BOOLEAN, true },
        { "ttc", BsonWalk.BOOLEAN, true },
        { "hts", BsonWalk.BOOLEAN, true },
        { "EcoMode", BsonWalk.BOOLEAN, false },
        { "SharedCount", BsonWalk.INT32, 0 },
        { "GameIsRated", BsonWalk.BOOLEAN, false },
        { "RateUsCounter", BsonWalk.INT32, 0 },
        { "RateUsAppVersion", BsonWalk.NULL, null },
        { "TutorialIsShown", BsonWalk.BOOLEAN, false },
        { "CurrentArtworkData", BsonWalk.DOCUMENT, "Name=;Category=0" },
        { "FinishedCount", BsonWalk.INT32, 0 },
        { "CompletedArtworks", BsonWalk.INT32, 0 },
        { "ImportLevel", BsonWalk.DOUBLE, 0.5d },
        { "ActiveCamera", BsonWalk.INT32, -1 },
        { "PhotoIdx", BsonWalk.INT32, 0 },
        { "_gems", BsonWalk.INT32, 50 },
        { "_lightMode", BsonWalk.BOOLEAN, true },
        { "bundles", BsonWalk.DOCUMENT, "" },
        { "LastUnlockedDailyBundle", BsonWalk.DOCUMENT, "Index=0;Date=0" },
        { "Version", BsonWalk.NULL, null },
        { "storageFileVersion", BsonWalk.STRING, "default" },
    };

    /// <summary>
    /// The whole list of names is compared in order, so a member that is added, dropped, renamed or
    /// moved makes this fail.
    /// </summary>
    [Fact]
    public void TheProfileIsOnePlainBsonDocumentWithTheStoredNamesInOrder()
    {
        var elements = SaveFirstStartProfile();

        Assert.Equal(StoredMembers.Select(row => (string)row[0]), elements.Select(e => e.Name));
    }

    [Theory]
    [MemberData(nameof(StoredMembers))]
    public void EachStoredMemberHasItsElementTypeAndFirstStartValue(string name, byte type, object? expected)
    {
        var element = SaveFirstStartProfile().Single(e => e.Name == name);

        Assert.Equal(type, element.Type);
        // A nested document arrives as a list of elements and is compared as joined text: an unset
        // artwork gives "Name=;Category=0" and an empty document gives "". The UTC time differs
        // from run to run, so just its type is checked.
        if (element.Value is List<BsonWalk.Element> nested)
        {
            Assert.Equal(expected, string.Join(";", nested.Select(n => n.Name + "=" + n.Value)));
        }
        else if (type != BsonWalk.UTC_DATETIME)
        {
            Assert.Equal(expected, element.Value);
        }
    }

    [Fact]
    public void ASavedProfileLoadsWithItsGemsSettingsBundlesAndRecords()
    {
        var player = Player.Instance;
        player.Gems = 120;
        player.BgmEnabled = false;
        player.LightMode = false;
        player.ImportLevel = 0.25f;
        player.CurrentArtworkData = new CurrentArtworkData { Name = "owl", Category = 2 };
        // The time is far beyond the range of a 32-bit number, so this also shows that it is
        // stored in full.
        player.UnlockBundle("spring", 637_000_000_000_000_000L);
        var safeNow = player.SafeUtcNow;
        StorageFilesDataManager.Instance.SaveAll();
        // After the restart Instance must come from disk; the NotSame check makes sure the player
        // is not compared with itself.
        _sandbox.Restart();

        var loaded = Player.Instance;

        Assert.NotSame(player, loaded);
        Assert.Equal((120, false, false, 0.25f), (loaded.Gems, loaded.BgmEnabled, loaded.LightMode, loaded.ImportLevel));
        Assert.Equal(("owl", 2), (loaded.CurrentArtworkData.Name, loaded.CurrentArtworkData.Category));
        Assert.Equal(637_000_000_000_000_000L, loaded.GetBundleUnlockTime("spring"));
        // A BSON date holds whole milliseconds, so the loaded time may lie up to one millisecond
        // below the time read before the save.
        Assert.True(loaded.SafeUtcNow >= safeNow.AddMilliseconds(-1));
    }

    [Fact]
    public void ADocumentWithoutGemsOrBundlesGivesTheirConstructorValues()
    {
        // The document leaves out gems and bundles, which must then read 50 and 0. Its light mode
        // differs from the default true, which proves that the document was really read.
        WriteProfile(new JObject { ["_lightMode"] = false, ["utc"] = DateTime.UtcNow.AddYears(1) });
        PreferenceStore.SetString("other module", "kept");

        var player = Player.Instance;

        Assert.Equal((50, false), (player.Gems, player.LightMode));
        Assert.Equal(0, player.GetBundleUnlockTime("spring"));
        // An existing profile is no first start, so a preference of another module must survive
        // the load.
        Assert.True(PreferenceStore.HasKey("other module"));
    }

    [Fact]
    public void TheSafeTimeNeverGoesBackWithTheClock()
    {
        // The stored time is three days ahead of the clock, and the safe time must follow the
        // stored one.
        var later = DateTime.UtcNow.AddDays(3);
        WriteProfile(new JObject { ["utc"] = later });

        var player = Player.Instance;

        // A tick is 100 nanoseconds, so dividing by 10,000 compares whole milliseconds, the
        // precision of a BSON date.
        Assert.Equal(later.Ticks / 10_000, player.SafeUtcNow.Ticks / 10_000);
        // While the clock lags behind the stored time, the safe time stands still, so two reads in
        // a row are equal.
        Assert.Equal(player.SafeUtcNow, player.SafeUtcNow);
    }

    /// <summary>
    /// Each row names the profile files found at the start, and whether that counts as a first
    /// start. Any trace of a profile, even a lone ".corrupt" file, speaks of an earlier run, so
    /// nothing may be cleared.
    /// </summary>
    public static TheoryData<string[], bool> StartStates => new()
    {
        { Array.Empty<string>(), true },
        { new[] { "Player_FileId.bson" }, false },
        { new[] { "Player_FileId.bson", "Player_FileId_bak.bson" }, false },
        { new[] { "Player_FileId_bak.bson" }, false },
        { new[] { "Player_FileId_tmp.bson" }, false },
        { new[] { "Player_FileId.bson.corrupt" }, false },
    };

    [Theory]
    [MemberData(nameof(StartStates))]
    public void OnlyATrueFirstStartClearsPreferencesProgressPhotosAndOtherFiles(string[] unreadableCopies, bool firstStart)
    {
        // The other file is loaded and saved before the player is first read, so it exists both in
        // memory and on disk when the clearing is decided.
        var otherDefinition = StorageFileUtils.GenerateDefaultFileDefinition<Other>();
        StorageFilesDataManager.Instance.LoadData(otherDefinition, () => new Other { Value = 9 }, false);
        StorageFilesDataManager.Instance.SaveAll();
        PreferenceStore.SetInt("level", 4);
        PreferenceStore.Save();
        Directory.CreateDirectory(_sandbox.PathOf("Photos"));
        // One progress file and one photo for each artwork in the library that the constructor
        // wrote.
        var artworkFiles = new[] { "cat.sav", "owl.sav", "Photos/cat.poly", "Photos/owl.poly" };
        foreach (var file in artworkFiles.Concat(unreadableCopies))
        {
            // Three bytes are too few even for the length at the head of a BSON document, so none
            // of the profile copies can be read.
            File.WriteAllBytes(_sandbox.PathOf(file), new byte[] { 9, 9, 9 });
        }

        var player = Player.Instance;

        // A new profile is written at once, so a run killed before its first pause leaves no first start behind.
        Assert.Equal(firstStart, File.Exists(ProfileFile));
        // Gems stand at 50 in every case: with unreadable copies the player also gets the
        // defaults, but the rest of the data is left alone.
        Assert.Equal(50, player.Gems);
        Assert.Equal(!firstStart, PreferenceStore.HasKey("level"));
        Assert.Equal(!firstStart, StorageFilesDataManager.Instance.IsDataLoaded(otherDefinition));
        Assert.Equal(!firstStart, File.Exists(_sandbox.PathOf("Other_FileId.bson")));
        Assert.All(artworkFiles, file => Assert.Equal(!firstStart, File.Exists(_sandbox.PathOf(file))));
        // Reading the preferences back from their store shows that the clearing was saved and not
        // just done in memory.
        PreferenceStore.Reload();
        Assert.Equal(!firstStart, PreferenceStore.HasKey("level"));

        // Unreadable copies are kept aside, out of the way of the next save.
        Assert.All(unreadableCopies.Where(copy => !copy.EndsWith(".corrupt", StringComparison.Ordinal)), copy =>
        {
            // The copy moves to its own name plus ".corrupt" with its bytes unchanged. Files that
            // already end that way are filtered out above, as they get no second suffix.
            Assert.False(File.Exists(_sandbox.PathOf(copy)));
            Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(_sandbox.PathOf(copy + ".corrupt")));
            Assert.Contains(_sandbox.Errors, line => line.StartsWith("No copy of 'Player_FileId' could be read", StringComparison.Ordinal));
        });
        // In the cases where no profile was written at the start, this save must still produce
        // one.
        StorageFilesDataManager.Instance.SaveAll();
        Assert.True(File.Exists(ProfileFile));
    }

    [Fact]
    public void ABundleIsUnlockedOnceAndKeepsItsFirstTime()
    {
        var player = Player.Instance;

        Assert.True(player.UnlockBundle("winter", 5));
        // The second unlock is refused and its 9 ignored, so the first time, 5, stays. An empty
        // name is refused too, with an error in the log.
        Assert.False(player.UnlockBundle("winter", 9));
        Assert.Equal(5, player.GetBundleUnlockTime("winter"));
        Assert.False(player.UnlockBundle("", 1));
        Assert.Contains("[PLAYER]: UnlockBundle: bundle name is null!", _sandbox.Errors);
    }

    [Fact]
    public void GemsRaiseTheirEventOnEverySetAndTheThemeOnlyOnAChange()
    {
        var player = Player.Instance;
        var gems = new List<int>();
        var themes = 0;
        // A named function lets the same handler be removed again. The theme event is static, so
        // without the finally block the handler would outlive the test.
        void OnTheme() => themes++;
        player.GemsChanged += gems.Add;
        Player.LightModeChanged += OnTheme;
        try
        {
            // Gems already stand at 50, yet setting 50 raises the event. The light mode starts as
            // true, so of the three assignments below just the first false is a change.
            player.Gems = 50;
            player.Gems = 40;
            player.LightMode = true;
            player.LightMode = false;
            player.LightMode = false;
        }
        finally
        {
            Player.LightModeChanged -= OnTheme;
        }

        Assert.Equal(new[] { 50, 40 }, gems);
        Assert.Equal(1, themes);
    }

    [Fact]
    public void TheSoundSwitchesMuteTheSoundManagerAtOnce()
    {
        // The sound manager is made before the switches are set, so there is one for them to mute.
        var sound = new SceneObject("sound").AddComponent<SoundManager>();
        var player = Player.Instance;

        player.BgmEnabled = false;
        player.SfxEnabled = false;
        Assert.Equal((true, true), (sound.MuteMusic, sound.MuteSfx));

        player.BgmEnabled = true;
        Assert.False(sound.MuteMusic);
    }

    [Fact]
    public void TheProfileLogsItsLoad()
    {
        // The read itself triggers the load; its result is not needed.
        _ = Player.Instance;

        Assert.Contains(_sandbox.Log, line => line.Line == "[PLAYER]: OnAfterLoad");
    }

    /// <summary>
    /// Maps a row's name to the member's value. A name without a case does not throw but gives the
    /// unlock time of "any", so a forgotten case shows up as 0.
    /// </summary>
    private static object? Read(Player player, string member) => member switch
    {
        nameof(Player.Gems) => player.Gems,
        nameof(Player.LightMode) => player.LightMode,
        nameof(Player.BgmEnabled) => player.BgmEnabled,
        nameof(Player.SfxEnabled) => player.SfxEnabled,
        nameof(Player.TapticEnabled) => player.TapticEnabled,
        nameof(Player.HintsEnabled) => player.HintsEnabled,
        nameof(Player.EcoMode) => player.EcoMode,
        nameof(Player.ImportLevel) => player.ImportLevel,
        nameof(Player.ActiveCamera) => player.ActiveCamera,
        nameof(Player.CompletedArtworks) => player.CompletedArtworks,
        nameof(Player.PhotoIdx) => player.PhotoIdx,
        nameof(Player.RateUsAppVersion) => player.RateUsAppVersion,
        _ => player.GetBundleUnlockTime("any"),
    };

    /// <summary>
    /// Creates the default profile by reading Instance, saves it and walks the bytes on disk, so
    /// the result is what a later run would find.
    /// </summary>
    private List<BsonWalk.Element> SaveFirstStartProfile()
    {
        _ = Player.Instance;
        StorageFilesDataManager.Instance.SaveAll();
        return BsonWalk.Read(File.ReadAllBytes(ProfileFile));
    }

    /// <summary>
    /// Puts a handmade profile in place of a saved one. It must run before the first read of
    /// Player.Instance, which is when the file is loaded.
    /// </summary>
    private void WriteProfile(JObject document)
    {
        var buffer = new MemoryStream();
        // Disposing the writer pushes out what it still holds before the bytes are taken; ToArray
        // also works on a MemoryStream that has been closed.
        using (var writer = new BsonDataWriter(buffer))
        {
            document.WriteTo(writer);
        }

        File.WriteAllBytes(ProfileFile, buffer.ToArray());
    }
}
