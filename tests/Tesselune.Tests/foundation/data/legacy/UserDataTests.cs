/*
 * Covers the older player data files at two levels: the static Storage, which writes JSON as
 * active, old and temporary copies, and the UserData and PlayerData classes that read and write
 * through it. The storage tests save documents and compare or damage the files directly. The later
 * tests go through Load, the cached properties and Save, where a load has to come before any save
 * takes effect. Files live in a sandbox folder that is disposed after each test.
 */
using System;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Foundation.Json;
using Tesselune.Shell.Sound;
using Tesselune.Tests.Foundation.Storage;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

[Collection(EngineCollection.NAME)]
public sealed class UserDataTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private string Active => _sandbox.PathOf("player.dat");

    private string Old => _sandbox.PathOf("player_old.dat");

    private string Tmp => _sandbox.PathOf("player_tmp.dat");

    /// <summary>
    /// Fails as late and as awkwardly as a writer can: one byte is already out and the stream is
    /// closed when the exception comes, so the caller must cope with a partial file and a disposed
    /// stream.
    /// </summary>
    private sealed class FailingFormatter : IJsonFormatter
    {
        public void Serialize(Stream stream, JsonNode? node)
        {
            stream.WriteByte(1);
            stream.Dispose();
            throw new InvalidOperationException("writer failed");
        }

        public JsonNode? Deserialize(Stream stream) => throw new NotImplementedException();
    }

    [Theory]
    [InlineData("player.dat", StorageScope.Active, "player.dat")]
    [InlineData("player.dat", StorageScope.Backup, "player_old.dat")]
    [InlineData("player.dat", StorageScope.Temp, "player_tmp.dat")]
    [InlineData("dir/file.ext", StorageScope.Backup, "dir/file_old.ext")]
    public void CopiesAreNamedBySuffixBeforeTheExtension(string name, StorageScope scope, string expected)
    {
        Assert.Equal(expected, global::Storage.GetFileName(name, scope));
        Assert.Equal(_sandbox.PathOf(expected), global::Storage.GetFilePath(name, scope));
    }

    [Fact]
    public void AnUnknownScopeIsNotSupported()
    {
        // The cast compiles for any integer. As 3 has no named member, the enum prints as its
        // number, which is why the message shows '3'.
        var error = Assert.Throws<NotSupportedException>(() => global::Storage.GetFileName("a", (StorageScope)3));

        Assert.Equal("StorageScope '3' is not supported.", error.Message);
    }

    [Fact]
    public void SavingTwiceKeepsTheFirstWriteAsTheOldCopyInTheBinaryForm()
    {
        var first = Document(("Player.MusicEnabled", false));
        var second = Document(("Player.MusicEnabled", true));

        global::Storage.SaveJson("player.dat", first, null);
        global::Storage.SaveJson("player.dat", second, null);

        // A null formatter has to give the same bytes as JsonBinaryFormatter. The temporary copy
        // must be gone once the save has finished.
        Assert.Equal(new JsonBinaryFormatter().Serialize(first), File.ReadAllBytes(Old));
        Assert.Equal(new JsonBinaryFormatter().Serialize(second), File.ReadAllBytes(Active));
        Assert.False(File.Exists(Tmp));
    }

    [Fact]
    public void AMissingNodeDeletesTheActiveAndOldCopies()
    {
        // Saved twice so that an old copy exists as well; after a single save the test could not
        // show that both are deleted.
        global::Storage.SaveJson("player.dat", new JsonObject(), null);
        global::Storage.SaveJson("player.dat", new JsonObject(), null);

        global::Storage.SaveJson("player.dat", null, null);

        Assert.False(global::Storage.FileExists("player.dat"));
    }

    [Fact]
    public void AFailingWriterLeavesTheCopiesAsTheyWere()
    {
        // The two documents differ, so the byte comparison below would also notice the copies
        // being swapped or the old one being replaced by the active one.
        global::Storage.SaveJson("player.dat", Document(("a", true)), null);
        global::Storage.SaveJson("player.dat", Document(("a", false)), null);
        var active = File.ReadAllBytes(Active);
        var old = File.ReadAllBytes(Old);

        Assert.Throws<InvalidOperationException>(() => global::Storage.SaveJson("player.dat", new JsonObject(), new FailingFormatter()));

        Assert.Equal(active, File.ReadAllBytes(Active));
        Assert.Equal(old, File.ReadAllBytes(Old));
    }

    [Fact]
    public void ADamagedActiveCopyLoadsTheOldOneAndReportsOnce()
    {
        global::Storage.SaveJson("player.dat", Document(("Player.SxfEnabled", false)), null);
        global::Storage.SaveJson("player.dat", Document(("Player.SxfEnabled", true)), null);
        // Only the active copy is damaged; the old one still holds false from the first save.
        File.WriteAllBytes(Active, new byte[] { 0x7F, 1, 2 });
        var data = new UserData("player.dat");

        data.Load();

        // The default passed here is true, so false can only have been read from the old copy.
        Assert.False(data.Data.OptBooleanFromPath("Player.SxfEnabled", true));
        Assert.Single(_sandbox.Errors, "File 'player.dat' is corrupted. Take a look to the next message for more information");
        Assert.Single(_sandbox.Log, line => line.Line == "File 'player.dat' is loaded");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAReadableCopyTheDataLoadEmpty(bool copiesPresent)
    {
        if (copiesPresent)
        {
            File.WriteAllBytes(Active, new byte[] { 0x7F });
            File.WriteAllBytes(Old, new byte[] { 0x7F });
        }

        var data = new UserData("player.dat");
        data.Load();

        Assert.Equal(0, data.Data.Count);
        // Each damaged copy is reported once, giving 2. Files that are merely absent are no error,
        // giving 0, and both cases end with an empty document rather than null.
        Assert.Equal(copiesPresent ? 2 : 0, _sandbox.Errors.Count(line => line.StartsWith("File 'player.dat' is corrupted", StringComparison.Ordinal)));
    }

    [Fact]
    public void UserDataAreWrittenOnlyAfterALoadAndWhenChangedOrForced()
    {
        var data = new UserData("player.dat");
        // Before a load even a forced save of changed data writes nothing, so a file on disk
        // cannot be replaced by data that never included it.
        data.SetDirty();
        data.Save(true);
        Assert.False(File.Exists(Active));

        data.Load();
        // The mark set before the load no longer counts: freshly loaded data are unchanged, and
        // only the forced save below creates the file.
        data.Save(false);
        Assert.False(File.Exists(Active));

        data.Save(true);
        Assert.True(File.Exists(Active));
        Assert.Throws<NullReferenceException>(() => new UserData(null!));
    }

    [Fact]
    public void ThePlayerDataSwitchesReadTheirPathsAndMuteTheSound()
    {
        var sound = new SceneObject("sound").AddComponent<SoundManager>();
        global::Storage.SaveJson("player.dat", Document(("Player.SxfEnabled", false)), null);
        // The file already stores false, yet both switches read true, because nothing has been
        // loaded into this instance. It is then reset so that the next one starts anew.
        Assert.True(PlayerData.Instance.MusicEnabled);
        Assert.True(PlayerData.Instance.SfxEnabled);
        PlayerData.ResetInstance();

        var player = PlayerData.Instance;
        player.Load();
        Assert.False(player.SfxEnabled);
        player.MusicEnabled = false;
        // The save is not forced, so it depends on the MusicEnabled setter having marked the data
        // as changed.
        player.Save(false);

        // Read back from disk, not from the instance: the new music value must be there and the
        // untouched sound value must have survived the rewrite.
        var stored = (JsonObject)global::Storage.LoadJson("player.dat")!;
        Assert.False(stored.GetBooleanFromPath("Player.MusicEnabled"));
        Assert.False(stored.GetBooleanFromPath("Player.SxfEnabled"));
        Assert.True(sound.MuteMusic);
    }

    [Fact]
    public void AnAbsentTextWithoutDefaultIsReadAgainAndASetValueIsKept()
    {
        var data = new UserData("notes.dat");
        data.Load();
        var text = new UserData.CachedStringProperty("a.b", null);
        var count = new UserData.CachedInt32Property("a.count", 3);

        // With a null default the missing text must not be cached as null, otherwise the value
        // written straight into the document below would stay unseen.
        Assert.Null(text.GetValue(data));
        data.Data.SetStringToPath("a.b", "later");
        Assert.Equal("later", text.GetValue(data));

        // Nothing is stored yet, but 3 equals the default, so setting it reports no change.
        // Setting 4 does, and it reaches the document.
        Assert.False(count.SetValue(data, 3));
        Assert.True(count.SetValue(data, 4));
        Assert.Equal(4, data.Data.GetInt32FromPath("a.count"));
    }

    [Fact]
    public void ADateIsStoredAsUtcTicksAndReadInTheAskedKind()
    {
        var data = new UserData("dates.dat");
        data.Load();
        var utc = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var date = new UserData.CachedDateTimeProperty("when", DateTime.MinValue);

        Assert.True(date.SetValue(data, utc));
        // The local time names the same instant, so once converted to UTC it counts as no change.
        Assert.False(date.SetValue(data, utc.ToLocalTime()));

        Assert.Equal(utc.Ticks, data.Data.GetInt64FromPath("when"));
        Assert.Equal(utc.ToLocalTime(), date.GetValue(data, DateTimeKind.Local));
        // DateTime equality compares ticks and ignores the kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Local, date.GetValue(data, DateTimeKind.Local).Kind);
        Assert.Equal(utc, date.GetValue(data, DateTimeKind.Utc));
    }

    private static JsonObject Document(params (string Path, bool Value)[] values)
    {
        var document = new JsonObject();
        foreach (var (path, value) in values)
        {
            document.SetBooleanToPath(path, value);
        }

        return document;
    }
}
