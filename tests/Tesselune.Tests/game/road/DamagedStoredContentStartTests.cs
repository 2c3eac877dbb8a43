/*
 * Runs the game on a data folder in which one stored piece has been damaged, then judges the run
 * by its log, its files and the value it read. Pieces describes each case as data: how to damage
 * it, how to read its value back and how to check the next save. The theory finds a piece by name,
 * seeds a sound folder, applies the damage, boots, reads, saves and quits, and only then inspects
 * the files. Seed must run before Damage, because several damage functions start from the sound
 * bytes on disk. Read hands objects to Value through thread-static fields.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using AbTest;
using CrossPromo.Cache;
using Modules.Analytics;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Strata.IO.StorageFiles;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;
using Tesselune.Engine.Desktop;
using Tesselune.Foundation.Json;
using Tesselune.Platform.Notifications;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Shell;
using Tesselune.Tests.General.Android;
using UaMenu.V2;
using Xunit;
using JsonValueKind = System.Text.Json.JsonValueKind;
using Kinds = Tesselune.Tests.Puzzle.Road.StoredDamage;

namespace Tesselune.Tests.Puzzle.Road;

/// <summary>
/// Every file and preference entry that the game reads at start, in the gallery and in play, each damaged in every
/// way it can be: the start reaches the gallery (and the artwork opens), only the damaged piece is kept aside or
/// taken as absent, with a line in the log, and the next save writes it sound again. The developer menu's values,
/// the creative cache's index, the older user data and the window's place are read by their own readers after the
/// start, as the menu, the cross-promotion and the desktop window read them.
/// </summary>
public sealed class DamagedStoredContentStartTests : RoadTestBase
{
    /// <summary>
    /// Names both the save file (swam.sav) and the gallery button that Play taps. Seed looks it up
    /// with Single, so the library must hold exactly one artwork of this name, and it must have a
    /// mesh.
    /// </summary>
    private const string ARTWORK = "swam";
    private const int GEMS = 777;
    private const int MATCHES = 5;
    private const string UA_FILE = "ua_data.json";
    private const string OLDER_FILE = PlayerData.DEFAULT_FILENAME;
    private const string CACHED_URL = "https://cdn.example.org/a.mp4";
    /// <summary>
    /// A damage kind that only the window piece adds: the JSON is well formed, but its width and
    /// height are int.MaxValue.
    /// </summary>
    private const string OFF_SCREEN = "larger than any screen";

    /// <summary>
    /// The one screen offered to WindowPlacement.Choose and also used for the expected default, so
    /// both sides of the comparison rest on the same size and not on the machine's monitor.
    /// </summary>
    private static readonly WindowPlacement s_screen = new(0, 0, 1366, 768);
    /// <summary>
    /// Must stay above the texts that use it: static fields are initialised in textual order, so
    /// s_notifications and s_cacheIndex would otherwise be built with a null date. The "o" format
    /// keeps the UTC mark, which Seed parses back with RoundtripKind.
    /// </summary>
    private static readonly string s_future = new DateTime(2100, 1, 1, 10, 0, 0, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// The arguments are a text with # at the place of its number, the sound number, then
    /// ready-made texts with a name given twice, with a member missing and with a member of the
    /// wrong type. The other stored texts follow the same order, so a new one must keep it.
    /// </summary>
    private static readonly StoredText s_preferences = new(
        "{\"ints\":{\"matches_count\":#,\"was_privacy_popups_shown\":1},\"floats\":{},\"strings\":{}}",
        MATCHES.ToString(CultureInfo.InvariantCulture),
        "{\"ints\":{\"matches_count\":5,\"matches_count\":6,\"was_privacy_popups_shown\":1},\"floats\":{},\"strings\":{}}",
        "{\"floats\":{},\"strings\":{}}",
        "{\"ints\":{\"matches_count\":\"5\",\"was_privacy_popups_shown\":1},\"floats\":{},\"strings\":{}}");

    /// <summary>
    /// The sixth text moves the # from Progress, an array of floats, to Locked, so this piece has
    /// two places for a number.
    /// </summary>
    private static readonly StoredText s_progress = new(
        "{\"Progress\":[#,0,0],\"Locked\":0,\"Edited\":true,\"History\":[0],\"Unlocked\":false}",
        "1",
        "{\"Progress\":[1,0,0],\"Progress\":[1,0,0],\"Locked\":0,\"Edited\":true,\"History\":[0],\"Unlocked\":false}",
        "{}",
        "{\"Progress\":\"full\",\"Locked\":0,\"Edited\":true,\"History\":[0],\"Unlocked\":false}",
        "{\"Progress\":[1,0,0],\"Locked\":#,\"Edited\":true,\"History\":[0],\"Unlocked\":false}");

    private static readonly StoredText s_notifications = new(
        "[{\"id\":#,\"channel\":\"default_channel\",\"time\":\"" + s_future + "\",\"title\":\"Seeded\",\"text\":\"t\",\"smallIcon\":\"s\",\"largeIcon\":\"l\",\"intent\":null}]",
        "1",
        "[{\"id\":1,\"id\":2,\"channel\":\"default_channel\",\"time\":\"" + s_future + "\",\"title\":\"Seeded\"}]",
        "[{\"id\":1,\"channel\":\"default_channel\",\"title\":\"Seeded\"}]",
        "[{\"id\":1,\"channel\":\"default_channel\",\"time\":7,\"title\":\"Seeded\"}]");

    /// <summary>
    /// The sound numbers (100, 50, 400, 700) equal the placement that Seed saves and the piece
    /// expects; change them together.
    /// </summary>
    private static readonly StoredText s_window = new(
        "{\"x\":#,\"y\":50,\"width\":400,\"height\":700}",
        "100",
        "{\"x\":100,\"x\":100,\"y\":50,\"width\":400,\"height\":700}",
        "{\"x\":100,\"y\":50}",
        "{\"x\":\"100\",\"y\":50,\"width\":400,\"height\":700}");

    /// <summary>
    /// The stored 0.5 differs from the 0.75 the slider is created with, so the value read
    /// afterwards tells whether the file was applied. The key "speed" must match the widget's id.
    /// </summary>
    private static readonly StoredText s_devMenu = new(
        "{\"appVersion\":\"" + Application.version + "\",\"speed\":{\"Value\":#}}",
        "0.5",
        "{\"appVersion\":\"" + Application.version + "\",\"speed\":{\"Value\":0.5},\"speed\":{\"Value\":0.5}}",
        "{\"appVersion\":\"" + Application.version + "\"}",
        "{\"appVersion\":\"" + Application.version + "\",\"speed\":{\"Value\":\"fast\"}}");

    /// <summary>
    /// Holds one cached item, so a count of 1 means the index was read and 0 that it was taken as
    /// absent. The item's Path names the file that Seed writes under xpromo-cache.
    /// </summary>
    private static readonly StoredText s_cacheIndex = new(
        "{\"Version\":#,\"CachedItems\":{\"" + CACHED_URL + "\":{\"FileDescriptor\":{\"Path\":\"data/a.mp4\",\"ETag\":\"e\"},\"ExpirationDate\":\"" + s_future + "\",\"LastUseTime\":\"" + s_future + "\"}},\"JunkFiles\":[]}",
        "1",
        "{\"Version\":1,\"CachedItems\":{},\"CachedItems\":{},\"JunkFiles\":[]}",
        "{\"Version\":1}",
        "{\"Version\":1,\"CachedItems\":[1,2],\"JunkFiles\":[]}");

    /// <summary>
    /// The number's place holds null in the sound text, as no remote version is stored there.
    /// </summary>
    private static readonly StoredText s_abServiceData = new(
        "{\"ManifestVersion\":\"2.0\",\"ManifestData\":{\"ETag\":null,\"RemoteConfigVersion\":#,\"AbTestGroupName\":\"hardcoded\",\"AbTestData\":null}}",
        "null",
        "{\"ManifestVersion\":\"2.0\",\"ManifestVersion\":\"2.0\",\"ManifestData\":null}",
        "{}",
        "{\"ManifestVersion\":\"2.0\",\"ManifestData\":[1,2]}");

    private static readonly StoredText s_sampling = new(
        "{\"IsEventSamplingMigrated\":false,\"DataPerModule\":{\"Modules.Firebase.FirebaseAnalyticsServiceImplementor\":{\"EventSamplingData\":[],\"IsEventSamplingEnabled\":#}}}",
        "false",
        "{\"IsEventSamplingMigrated\":false,\"IsEventSamplingMigrated\":true,\"DataPerModule\":{}}",
        "{}",
        "{\"IsEventSamplingMigrated\":false,\"DataPerModule\":[1]}");

    private static readonly StoredText s_pendingEvents = new(
        "[{\"type\":null,\"eventName\":\"stored\",\"parameters\":{\"n\":#}}]",
        "\"1\"",
        "[{\"type\":null,\"eventName\":\"stored\",\"eventName\":\"again\"}]",
        "[{}]",
        "{\"eventName\":\"stored\"}");

    // A date is no JSON: its kinds are those of a number in text.
    private static readonly StoredText s_firstLaunch = new(
        "#",
        new DateTime(2024, 5, 1, 9, 0, 0, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture),
        "5249711238400000000 5249711238400000000",
        "-",
        "yesterday");

    /// <summary>
    /// Hands xunit plain strings and not the pieces, whose delegates could not be serialised as
    /// test data. The test finds the piece again by its name, so names must be unique.
    /// </summary>
    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var piece in Pieces)
            {
                foreach (var kind in piece.Kinds)
                {
                    cases.Add(piece.Name, kind);
                }
            }

            return cases;
        }
    }

    /// <summary>
    /// Read anew on each use, so paths follow the folder that is set at that moment.
    /// </summary>
    private static string Data => Application.persistentDataPath;

    /// <summary>
    /// Builds new pieces on each read, so their paths are those of the running test. Marker lists
    /// log fragments separated by '|'. SoundKinds are kinds that need not count as damage. A piece
    /// with SetsAside must leave a copy of its damaged bytes; without it, reading back Default is
    /// accepted too. A piece without File may leave no set-aside file at all.
    /// </summary>
    private static IEnumerable<StoredPiece> Pieces => new[]
    {
        new StoredPiece("profile", "Player_FileId", BsonKinds, kind => WriteBson(ProfilePath(FileReplicaType.Current), kind))
        {
            SetsAside = true,
            SoundKinds = s_bsonSoundKinds,
            File = ProfilePath(FileReplicaType.Current),
            Value = () => Player.Instance.Gems.ToString(CultureInfo.InvariantCulture),
            Sound = GEMS.ToString(CultureInfo.InvariantCulture),
            CheckSaved = seen => Assert.Equal(seen, LoadProfile(FileReplicaType.Current)?.Gems.ToString(CultureInfo.InvariantCulture)),
        },
        new StoredPiece("profile and its backup", "Player_FileId", BsonKinds, kind =>
        {
            // Both copies are damaged, so there is no sound one to fall back on. The bytes
            // returned are the current file's, since File points there and the set-aside copy is
            // compared with them.
            WriteBson(ProfilePath(FileReplicaType.Backup), kind);
            return WriteBson(ProfilePath(FileReplicaType.Current), kind);
        })
        {
            SetsAside = true,
            SoundKinds = s_bsonSoundKinds,
            File = ProfilePath(FileReplicaType.Current),
            Value = () => Player.Instance.Gems.ToString(CultureInfo.InvariantCulture),
            Default = "50",
            CheckSaved = seen => Assert.Equal(seen, LoadProfile(FileReplicaType.Current)?.Gems.ToString(CultureInfo.InvariantCulture)),
        },
        TextFile("preferences", PreferenceStore.FILE_NAME, s_preferences, () => PreferenceStore.GetInt("matches_count", 0).ToString(CultureInfo.InvariantCulture), "5", "0") with
        {
            SetsAside = true,

            // A file without a section has no entries of that kind.
            SoundKinds = new[] { Kinds.BYTE_ORDER_MARK, Kinds.MISSING_FIELD },
        },
        TextFile("progress", ARTWORK + ".sav", s_progress, () => ArtworkStateData.Load(ARTWORK)?.Progress.FirstOrDefault().ToString(CultureInfo.InvariantCulture), "1", "0") with
        {
            SetsAside = true,
            InPlay = true,
            SoundKinds = new[] { Kinds.BYTE_ORDER_MARK, Kinds.MISSING_FIELD },
            CheckSaved = _ => Assert.Contains(1f, ArtworkStateData.Load(ARTWORK)!.Progress),
        },
        new StoredPiece("photo", "Photo_0.poly", new[] { Kinds.EMPTY, Kinds.CUT_SHORT, Kinds.GARBAGE, Kinds.BYTE_ORDER_MARK, Kinds.NAN, Kinds.INFINITY, Kinds.HUGE_INTEGER, Kinds.MISSING_FIELD }, WritePhoto)
        {
            // What the gallery's reader makes of the file, asked again without its log line.
            Value = () => Record.Exception(() => PhotoArtworkFile.Read(Path.Combine(Data, "Photos", "Photo_0.poly"))) == null ? "1" : "0",
            Sound = "1",
            Default = "0",
        },
        TextFile("notifications", LocalNotificationCenter.FileName, s_notifications, () => LocalNotificationCenter.Scheduled.Count(n => n.Notification.Title == "Seeded").ToString(CultureInfo.InvariantCulture), "1", "0", "notification schedule") with
        {
            // The start clears the schedule it read: what it read shows only in its log.
            Value = null,
            Sound = null,
            SetsAside = true,
            CheckSaved = _ =>
            {
                // Reset comes first, so that the schedule is not answered from what this run still
                // holds. A leftover temporary file would mean a save that was begun and not
                // completed.
                LocalNotificationCenter.Reset();
                Assert.NotNull(LocalNotificationCenter.Scheduled);
                Assert.False(File.Exists(Path.Combine(Data, LocalNotificationCenter.FileName + StoredFile.TEMP_SUFFIX)));
            },
        },
        TextFile("window", "window.json", s_window, () => WindowNow().ToString(), new WindowPlacement(100, 50, 400, 700).ToString(), WindowPlacement.Fit(720, 1280, s_screen).ToString(), "[Window]") with
        {
            Read = () => s_windowNow = WindowPlacement.Choose(WindowPlacement.Load(Path.Combine(Data, "window.json")), new[] { s_screen }, s_screen, 720, 1280),
            Kinds = Kinds.TextKinds.Append(OFF_SCREEN).ToArray(),
            Damage = kind => Write("window.json", kind == OFF_SCREEN ? Encoding.UTF8.GetBytes("{\"x\":2,\"y\":2,\"width\":2147483647,\"height\":2147483647}") : Kinds.Text(kind, s_window)),
            CheckSaved = _ =>
            {
                // The window is saved here by the check itself, over the damaged file, and must
                // load back as the same placement.
                WindowNow().Save(Path.Combine(Data, "window.json"));
                Assert.Equal(WindowNow(), WindowPlacement.Load(Path.Combine(Data, "window.json")));
            },
        },
        TextFile("developer menu values", UA_FILE, s_devMenu, () => s_slider?.Value.ToString(CultureInfo.InvariantCulture), "0.5", "0.75", "UA data|'speed'") with
        {
            Read = () =>
            {
                // Serialization is enabled before the widget is added, so that the stored values
                // can reach it. The slider brings 0.75 along, which is what remains when the file
                // gives nothing usable.
                DevContent.IsSerializationEnabled = true;
                s_slider = DevContent.Instance.AddWidget(new SliderModel { id = "speed", Value = 0.75f });
            },
            // An empty file holds no values, as one without the widget's.
            SoundKinds = new[] { Kinds.BYTE_ORDER_MARK, Kinds.MISSING_FIELD, Kinds.EMPTY },
            Write = () => DevContent.Instance.SaveData(),
            CheckSaved = _ => Assert.Equal(JsonValueKind.Object, ParsedFile(UA_FILE)),
        },
        TextFile("promotions index", Path.Combine("xpromo-cache", "context.json"), s_cacheIndex, () => s_cache?.Context.CachedItems.Count.ToString(CultureInfo.InvariantCulture), "1", "0", "creative cache") with
        {
            Read = () => s_cache = new ContentProvider(CrossPromo.CrossPromoService.GetCachePath(), null!),
            SoundKinds = new[] { Kinds.BYTE_ORDER_MARK, Kinds.MISSING_FIELD },
        },
        new StoredPiece("older user data", OLDER_FILE, new[] { Kinds.EMPTY, Kinds.CUT_SHORT, Kinds.GARBAGE, Kinds.BYTE_ORDER_MARK, Kinds.WRONG_TYPE, Kinds.DUPLICATE_KEY, Kinds.DEEP }, WriteOlderData)
        {
            File = Path.Combine(Data, OLDER_FILE),
            Read = () => PlayerData.Instance.Load(),
            Value = () => PlayerData.Instance.MusicEnabled.ToString(),
            Sound = "False",
            Default = "True",
            Write = () =>
            {
                // The value is flipped only after the test has taken what it saw, so the
                // comparison with Default is not affected. CheckSaved asks only that the file
                // loads again, not which value it holds.
                PlayerData.Instance.MusicEnabled = !PlayerData.Instance.MusicEnabled;
                PlayerData.Instance.Save(false);
            },
            CheckSaved = _ => Assert.NotNull(Storage.LoadJson(OLDER_FILE)),
        },
        // Their numbers go where the typed reader takes any JSON number: a text or a loose object.
        Entry("A/B service data", AbTestService.AbServiceDataStorage, s_abServiceData, Kinds.MISSING_FIELD, Kinds.TOO_LARGE, Kinds.HUGE_INTEGER),
        Entry("sampling record", SamplingService.StorageKey, s_sampling, Kinds.MISSING_FIELD, Kinds.TOO_LARGE, Kinds.HUGE_INTEGER),
        Entry("pending analytics events", AnalyticsManager.AnalyticsEventCache, s_pendingEvents, Kinds.MISSING_FIELD, Kinds.TOO_LARGE, Kinds.HUGE_INTEGER),
        // A date cut short is still a number, and so another date.
        Entry("first launch", CommonGameAnalyticsTracker.FirstLaunchKey, s_firstLaunch, Kinds.CUT_SHORT),
    };

    // BSON's reader takes the last of a name given twice, and a missing member keeps its default.
    private static readonly string[] s_bsonSoundKinds = { Kinds.DUPLICATE_KEY, Kinds.MISSING_FIELD };

    /// <summary>
    /// Each kind must be handled by Kinds.Binary, by the DEEP branch of WriteBson, by a case in
    /// Edited or by the repeated property in Bson. Any other kind would write the document back
    /// undamaged, and the test would then miss its log line.
    /// </summary>
    private static string[] BsonKinds => new[] { Kinds.EMPTY, Kinds.CUT_SHORT, Kinds.GARBAGE, Kinds.BYTE_ORDER_MARK, Kinds.DUPLICATE_KEY, Kinds.MISSING_FIELD, Kinds.WRONG_TYPE, Kinds.NAN, Kinds.INFINITY, Kinds.TOO_LARGE, Kinds.HUGE_INTEGER, Kinds.DEEP };

    /// <summary>
    /// Read sets it and Value reads it within the same test, on the same thread, so tests on other
    /// threads do not overwrite it. Do not give such a field an initialiser: it would run only for
    /// the first thread that touches the class.
    /// </summary>
    [ThreadStatic]
    private static SliderModel? s_slider;

    [ThreadStatic]
    private static ContentProvider? s_cache;

    /// <summary>
    /// Set by the window piece's Read; Value and CheckSaved take it through WindowNow, so Read must
    /// have run before either.
    /// </summary>
    [ThreadStatic]
    private static WindowPlacement s_windowNow;

    /// <summary>
    /// A kind is judged in one of three ways: a byte order mark listed as sound must read as the
    /// sound value, a kind not listed as sound must be logged and either kept aside or replaced by
    /// the default, and any other sound kind gets only the general checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartReachesTheGalleryAndOnlyTheDamagedPieceIsSetAsideOrTakenAsAbsent(string name, string kind)
    {
        var piece = Pieces.Single(p => p.Name == name);
        Seed();
        var damaged = piece.Damage(kind);
        // Seed went through these same stores, so what they hold in memory is dropped here;
        // otherwise the start could be served the sound values and never meet the damage.
        PreferenceStore.Reload();
        PreferenceStore.Load();
        LocalNotificationCenter.Reset();

        var gallery = Boot();
        // Runs after the boot for content that the start itself does not read, such as the
        // window's place. It must come before Value, which uses what it leaves.
        piece.Read?.Invoke();
        if (piece.InPlay)
        {
            Play(gallery);
        }

        // Taken before Write and before the quit, because Write may change the very value that is
        // looked at.
        var seen = piece.Value?.Invoke();
        piece.Write?.Invoke();
        // Pausing and quitting end the run and give the game its chance to save; every check on
        // files comes after this.
        EngineLoop.Pause(true);
        BridgeSandbox.WaitForJava();
        EngineLoop.Quit();

        // Nothing else was taken for damage.
        var setAside = Directory.GetFiles(Data, "*" + StoredFile.SET_ASIDE_SUFFIX + "*", SearchOption.AllDirectories);
        // Removing "_bak" makes a set-aside backup count as its main file: a path like X_bak plus
        // the suffix is compared as X plus the suffix. For a piece without File the prefix is "-",
        // which no path in the data folder starts with, so any set-aside file fails the test.
        Assert.All(setAside, file => Assert.StartsWith(piece.File ?? "-", file.Replace("_bak", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal));

        var markers = piece.Marker.Split('|');
        // A line counts once even when it holds several markers, so the number of lines can be
        // held against the limits below.
        var told = LogLines.Where(l => markers.Any(m => l.Contains(m, StringComparison.Ordinal))).ToList();
        var report = name + ", " + kind + ": " + string.Join("\n", told) + "\n--- engine errors:\n" + string.Join("\n", Errors);
        // Damage may be logged but must not surface as an engine error, whatever the kind,
        // including those listed as sound.
        Assert.True(Errors.Count == 0, report);
        var aside = piece.File == null ? null : piece.File + StoredFile.SET_ASIDE_SUFFIX;
        if (kind == Kinds.BYTE_ORDER_MARK && piece.SoundKinds.Contains(kind))
        {
            Assert.True(piece.Sound == null || piece.Sound == seen, report + "\nseen: " + seen);
            Assert.True(aside == null || !File.Exists(aside), report);
        }
        else if (!piece.SoundKinds.Contains(kind))
        {
            // One line when it is read, and one when it is kept aside; both copies of the profile are two pieces.
            Assert.InRange(told.Count, 1, piece.Name == "profile and its backup" ? 3 : 2);
            // The copy must equal, byte for byte, what Damage returned, so every Damage function
            // has to return exactly what it stored.
            var keptAside = aside != null && File.Exists(aside) && File.ReadAllBytes(aside).SequenceEqual(damaged);
            // For a preference entry File, Value and Default are not set, so null equals null here
            // and the evidence is the log line required above.
            Assert.True(keptAside || (!piece.SetsAside && seen == piece.Default), report + "\nseen: " + seen);
        }

        // As the next run reads them.
        PreferenceStore.Reload();
        // Gets the value seen during the run, so a piece can demand that the save kept it. The
        // preference file must parse as an object after every case, also when another piece was
        // damaged.
        piece.CheckSaved?.Invoke(seen);
        Assert.Equal(JsonValueKind.Object, ParsedFile(PreferenceStore.FILE_NAME));
    }

    /// <summary>
    /// Makes a piece for a whole text file. Without a marker the file's own name is looked for in
    /// the log. Callers adjust the result using "with"; one that adds a kind of its own, as the
    /// window does, must replace Damage as well.
    /// </summary>
    private static StoredPiece TextFile(string name, string file, StoredText text, Func<string?> value, string? sound, string? absent, string? marker = null) =>
        new(name, marker ?? Path.GetFileName(file), Kinds.TextKinds, kind => Write(file, Kinds.Text(kind, text)))
        {
            File = Path.Combine(Data, file),
            Value = value,
            Sound = sound,
            Default = absent,
            SoundKinds = new[] { Kinds.BYTE_ORDER_MARK },
        };

    // A preference entry holds a text; its damage is the text's, in a sound preference file.
    // An empty text is an absent entry.
    private static StoredPiece Entry(string name, string key, StoredText text, params string[] soundKinds) =>
        new(name, key, Kinds.EntryKinds, kind =>
        {
            // Decoding turns bytes that are not valid UTF-8 into replacement characters, so the
            // result is encoded again from the stored string and may differ from the raw damaged
            // bytes.
            var damaged = Encoding.UTF8.GetString(Kinds.Text(kind, text));
            PreferenceStore.SetString(key, damaged);
            PreferenceStore.Save();
            return Encoding.UTF8.GetBytes(damaged);
        })
        {
            SoundKinds = soundKinds.Append(Kinds.EMPTY).ToArray(),
        };

    /// <summary>
    /// Creates missing folders, so pieces in subfolders can be written first. It returns its input
    /// so that a Damage function can end with this call.
    /// </summary>
    private static byte[] Write(string file, byte[] bytes)
    {
        var path = Path.Combine(Data, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static WindowPlacement WindowNow() => s_windowNow;

    /// <summary>
    /// Doubles as a soundness check: the parser throws on malformed text and on a byte order mark,
    /// so a bad file fails the test before its kind is compared.
    /// </summary>
    private static JsonValueKind ParsedFile(string file)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Data, file)));
        return document.RootElement.ValueKind;
    }

    // The sound state of every piece: a player who has played a little, on an earlier run.
    private static void Seed()
    {
        var storage = new PlatformFileSystemStorage();
        var profile = (PlatformFileSystemStorageFileDefinition)StorageFileUtils.GenerateDefaultFileDefinition<global::Player>();
        // Saved twice, as a backup must exist when the seeding is done: the piece that damages
        // both copies reads the backup's bytes first.
        storage.Save(profile, new global::Player { Gems = GEMS, TutorialIsShown = true });
        storage.Save(profile, new global::Player { Gems = GEMS, TutorialIsShown = true });

        PreferenceStore.SetInt("matches_count", MATCHES);
        PreferenceStore.SetString(AbTestService.AbServiceDataStorage, s_abServiceData.Sound);
        PreferenceStore.SetString(SamplingService.StorageKey, s_sampling.Sound);
        PreferenceStore.SetString(AnalyticsManager.AnalyticsEventCache, s_pendingEvents.Sound);
        PreferenceStore.SetString(CommonGameAnalyticsTracker.FirstLaunchKey, s_firstLaunch.Sound);
        PreferenceStore.Save();

        var mesh = ArtworksLibrary.Instance!.Artworks.Single(a => a.Name == ARTWORK).Mesh!;
        // One progress value per triangle, as three indices make one: a mesh with 12 indices gets
        // 4 values. Only the first is 1, which is what the progress piece reads back, and History
        // names that same index.
        var progress = new ArtworkStateData { Progress = new float[mesh.triangles.Length / 3], Edited = true, History = new List<int> { 0 } };
        progress.Progress[0] = 1f;
        Assert.True(progress.Save(ARTWORK));
        Assert.True(progress.Save(ARTWORK));

        // The smallest useful photo: three vertices and one triangle. WritePhoto later patches
        // this file in place.
        Assert.True(PhotoArtworkFile.Write(Path.Combine(Data, "Photos", "Photo_0.poly"), new Vector3[3], new[] { 0, 1, 2 }, new Vector3[3], new Color[3]));
        LocalNotificationCenter.SendNotification(new LocalNotification("Seeded", "t", "s", "l", DateTime.Parse(s_future, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), null), "default_channel");
        LocalNotificationCenter.Reset();
        new WindowPlacement(100, 50, 400, 700).Save(Path.Combine(Data, "window.json"));
        Write(UA_FILE, Encoding.UTF8.GetBytes(s_devMenu.Sound));
        Write(Path.Combine("xpromo-cache", "data", "a.mp4"), new byte[] { 1, 2, 3 });
        Write(Path.Combine("xpromo-cache", "context.json"), Encoding.UTF8.GetBytes(s_cacheIndex.Sound));
        var older = new Tesselune.Foundation.Json.JsonObject();
        // The tree has a single member at its root, Player, on which the DUPLICATE_KEY damage of
        // WriteOlderData relies. False is stored because the expected default is True, so the two
        // outcomes can be told apart.
        older.SetBooleanToPath("Player.MusicEnabled", false);
        Storage.SaveJson(OLDER_FILE, older, null);
    }

    // The artwork opened from the gallery, one piece placed, and the gallery again.
    private void Play(Gallery gallery)
    {
        // Categories are taken in key order, so the same button is chosen on each run even if
        // several show the artwork.
        var button = gallery.CategoryFrames.OrderBy(f => f.Key).SelectMany(f => f.Value.Buttons).First(b => b.ArtworkData?.Name == ARTWORK);
        Tap(button.transform, Game.WorldCamera!);
        // At the 60 frames a second that the tests count with, this gives the artwork 4 seconds to
        // open.
        Frames(240);
        var gameplay = EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive);
        var visit = new GameplayFixture(gameplay, gameplay.GetData()!);
        visit.Place(visit.Belt.Polygons.First(p => p.IsPlanned));
        Frames(30);
    }

    private static string ProfilePath(FileReplicaType replica) =>
        new PlatformFileSystemStorage().GetPath((PlatformFileSystemStorageFileDefinition)StorageFileUtils.GenerateDefaultFileDefinition<global::Player>(), replica);

    /// <summary>
    /// Gives null when what was loaded is not a Player, so the check on the saved gems fails with a
    /// plain mismatch and not a cast error.
    /// </summary>
    private static global::Player? LoadProfile(FileReplicaType replica) =>
        new PlatformFileSystemStorage().Load((PlatformFileSystemStorageFileDefinition)StorageFileUtils.GenerateDefaultFileDefinition<global::Player>(), replica) as global::Player;

    // The profile's BSON document, damaged by the kind: the kinds of a text form that BSON has too.
    private static byte[] WriteBson(string path, string kind)
    {
        var sound = File.ReadAllBytes(path);
        // Kinds.Binary gives null for a kind it does not cover. DEEP is then built from nothing,
        // and the rest are made by editing the sound document and writing it again. DUPLICATE_KEY
        // passes through Edited unchanged and is made in Bson.
        var bytes = Kinds.Binary(kind, sound) ?? (kind == Kinds.DEEP ? Kinds.DeepBson(Kinds.DEPTH) : Bson(Edited(sound, kind), kind == Kinds.DUPLICATE_KEY));
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static JObject Edited(byte[] sound, string kind)
    {
        using var reader = new BsonDataReader(new MemoryStream(sound));
        var document = JObject.Load(reader);
        // There is no default case: a kind without one here leaves the document as it was.
        switch (kind)
        {
            case Kinds.MISSING_FIELD:
                document.Remove("_gems");
                break;
            case Kinds.WRONG_TYPE:
                document["_gems"] = "many";
                break;
            case Kinds.HUGE_INTEGER:
                document["_gems"] = long.MaxValue;
                break;
            case Kinds.TOO_LARGE:
                // A finite double, but above the largest float of about 3.4e38.
                document["_gems"] = 1e39;
                break;
            case Kinds.NAN:
                document["ImportLevel"] = double.NaN;
                break;
            case Kinds.INFINITY:
                document["ImportLevel"] = double.PositiveInfinity;
                break;
            case Kinds.MINUS_INFINITY:
                document["ImportLevel"] = double.NegativeInfinity;
                break;
        }

        return document;
    }

    /// <summary>
    /// Writes the properties one by one because a JObject cannot hold the same name twice, while
    /// the writer accepts it.
    /// </summary>
    private static byte[] Bson(JObject document, bool repeatFirst)
    {
        var stream = new MemoryStream();
        using (var writer = new BsonDataWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var property in document.Properties())
            {
                property.WriteTo(writer);
            }

            // The property repeated is the last one, despite the parameter's name: a document {a,
            // b} becomes {a, b, b}. It is written before the end of the object, so the lengths in
            // the BSON cover it.
            if (repeatFirst)
            {
                document.Properties().Last().WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static byte[] WritePhoto(string kind)
    {
        var path = Path.Combine(Data, "Photos", "Photo_0.poly");
        var sound = File.ReadAllBytes(path);
        // The kinds below patch a copy at fixed offsets: the infinity and NaN cases replace the
        // four bytes from offset 4, and the huge integer the first four. The file's length stays
        // the same.
        var bytes = Kinds.Binary(kind, sound) ?? (byte[])sound.Clone();
        switch (kind)
        {
            case Kinds.NAN:
                BitConverter.GetBytes(float.NaN).CopyTo(bytes, 4);
                break;
            case Kinds.INFINITY:
                BitConverter.GetBytes(float.PositiveInfinity).CopyTo(bytes, 4);
                break;
            case Kinds.HUGE_INTEGER:
                BitConverter.GetBytes(int.MaxValue - 2).CopyTo(bytes, 0);
                break;
            case Kinds.MISSING_FIELD:
                // Replaces the whole file with 4 + 80 = 84 zero bytes, so its first integer is 0.
                bytes = BitConverter.GetBytes(0).Concat(new byte[80]).ToArray();
                break;
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static byte[] WriteOlderData(string kind)
    {
        var path = Path.Combine(Data, OLDER_FILE);
        var sound = File.ReadAllBytes(path);
        var bytes = Kinds.Binary(kind, sound);
        if (bytes == null)
        {
            var formatter = new JsonBinaryFormatter();
            switch (kind)
            {
                case Kinds.WRONG_TYPE:
                    var wrong = new Tesselune.Foundation.Json.JsonObject();
                    // Player becomes a text where the sound tree has an object, so the path
                    // Player.MusicEnabled leads nowhere.
                    wrong.Set("Player", "music");
                    bytes = formatter.Serialize(wrong);
                    break;
                case Kinds.DUPLICATE_KEY:
                    // The sound tree with its one member given twice.
                    bytes = sound.ToArray();
                    // Bytes 1 to 4 hold the member count and the members start at byte 5. The
                    // count becomes 2 and everything from byte 5 is appended again, so a tree of n
                    // bytes grows to 2n - 5.
                    BitConverter.GetBytes(2).CopyTo(bytes, 1);
                    bytes = bytes.Concat(sound.Skip(5)).ToArray();
                    break;
                // Takes DEEP, the one kind left in this piece's list. A kind added to that list
                // without a case here would silently be tested as DEEP.
                default:
                    bytes = Kinds.DeepBinaryTree(Kinds.DEPTH);
                    break;
            }
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
