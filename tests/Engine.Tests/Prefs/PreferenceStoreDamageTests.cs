/*
 * Writes preference files with chosen flaws, byte by byte, and checks what PreferenceStore rescues
 * from them and what becomes of the file. PreferenceStoreFolder gives each test an empty folder
 * and a store that has read nothing from it yet, so a file written at the start of a test is
 * picked up by the first access. Error lines of the store are gathered from EngineLog and counted,
 * because damage must be reported once and harmless oddities not at all.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Xunit;

namespace Tesselune.Engine.Tests.Prefs;

[Collection(EngineStaticsCollection.NAME)]
public sealed class PreferenceStoreDamageTests : IDisposable
{
    private readonly PreferenceStoreFolder _folder = new PreferenceStoreFolder();
    private readonly List<string> _errors = new List<string>();

    public PreferenceStoreDamageTests()
    {
        // The folder field is set up before this body runs, so messages from its own reload are
        // not counted.
        EngineLog.MessageLogged += OnMessage;
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        _folder.Dispose();
    }

    /// <summary>Preference files with a flaw, the entries that must survive it ("key=value", ints and strings) and whether the file is damage.</summary>
    public static TheoryData<string, byte[], string[], bool> Files => new()
    {
        { "invalid UTF-8 in a key", Bytes("{\"ints\":{\"a\":1,\"b", 0xFF, "c\":2}}"), new[] { "a=1" }, true },
        { "invalid UTF-8 in a value", Bytes("{\"strings\":{\"s\":\"x", 0xC3, 0x28, "y\",\"t\":\"ok\"},\"ints\":{\"a\":1}}"), new[] { "t=ok", "a=1" }, true },
        { "byte-order mark", Bytes(0xEF, 0xBB, 0xBF, "{\"ints\":{\"a\":1},\"strings\":{\"t\":\"ok\"}}"), new[] { "a=1", "t=ok" }, false },
        { "a bad entry among good ones", Bytes("{\"ints\":{\"a\":1,\"b\":\"two\",\"c\":3},\"floats\":{\"f\":null}}"), new[] { "a=1", "c=3" }, true },
        { "a number section that is not an object", Bytes("{\"ints\":5,\"strings\":{\"t\":\"ok\"}}"), new[] { "t=ok" }, true },
        { "an unknown section of another kind", Bytes("{\"later\":[1,2],\"ints\":{\"a\":1}}"), new[] { "a=1" }, false },
        { "a file cut off", Bytes("{\"ints\":{\"a\":1,\"b\":2,\"c"), new[] { "a=1", "b=2" }, true },
        { "bytes after the object", Bytes("{\"ints\":{\"a\":1}} and more"), new[] { "a=1" }, true },
        { "a value nested 100 levels deep", Bytes("{\"ints\":{\"a\":1,\"deep\":" + new string('[', 100) + new string(']', 100) + ",\"c\":3},\"strings\":{\"t\":\"ok\"}}"), new[] { "a=1", "c=3", "t=ok" }, true },
        { "an unknown section nested 100 levels deep", Bytes("{\"later\":" + new string('[', 100) + new string(']', 100) + ",\"ints\":{\"a\":1}}"), new[] { "a=1" }, false },
    };

    /// <summary>
    /// Reads the flawed file, then saves a new entry and reads again. The second pass shows that
    /// the rescued entries were written back with the new one, and that a damaged original was kept
    /// byte for byte beside the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void EveryReadableEntrySurvivesAndADamagedFileIsSetAside(string flaw, byte[] content, string[] kept, bool damaged)
    {
        File.WriteAllBytes(_folder.FilePath, content);

        AssertHolds(kept, flaw);
        Assert.Equal(damaged ? 1 : 0, _errors.Count);

        PreferenceStore.SetInt("new", 9);
        PreferenceStore.Save();
        PreferenceStore.Reload();

        AssertHolds(kept.Append("new=9"), flaw);
        string aside = _folder.FilePath + ".corrupt";
        Assert.Equal(damaged, File.Exists(aside));
        if (damaged)
        {
            Assert.Equal(content, File.ReadAllBytes(aside));
        }

        // Still the same count after the reload: the rewritten file must read without a new error.
        Assert.Equal(damaged ? 1 : 0, _errors.Count);
    }

    [Fact]
    public void AFileThatCannotBeParsedIsSetAsideWhenTheEmptyStoreIsWritten()
    {
        // The outer object is never closed and a byte that is invalid in UTF-8 follows. Nothing is
        // read before DeleteAll, yet the old content must still be kept.
        byte[] content = Bytes("{\"ints\":{\"a\":1}", 0xFF);
        File.WriteAllBytes(_folder.FilePath, content);

        PreferenceStore.DeleteAll();
        PreferenceStore.Save();

        Assert.Equal(content, File.ReadAllBytes(_folder.FilePath + ".corrupt"));
        Assert.Single(_errors);
    }

    private static void AssertHolds(IEnumerable<string> entries, string flaw)
    {
        foreach (string entry in entries)
        {
            string[] pair = entry.Split('=');
            // The expected text picks the kind: "a=1" is read as an int, "t=ok" as a string. The
            // defaults -1 and "?" occur in no expected entry, so a lost entry fails.
            string value = int.TryParse(pair[1], out _) ? PreferenceStore.GetInt(pair[0], -1).ToString() : PreferenceStore.GetString(pair[0], "?");
            Assert.True(pair[1] == value, flaw + ": " + pair[0] + " is " + value);
        }
    }

    /// <summary>
    /// Joins strings, encoded as UTF-8, with single bytes given as numbers, since a string could
    /// not carry invalid UTF-8. Convert.ToByte throws for numbers outside 0 to 255.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (object part in parts)
        {
            if (part is string text)
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text));
            }
            else
            {
                bytes.Add(Convert.ToByte(part));
            }
        }

        return bytes.ToArray();
    }

    private void OnMessage(LogLevel level, string line)
    {
        if (level == LogLevel.Error && line.StartsWith("[PreferenceStore]", StringComparison.Ordinal))
        {
            _errors.Add(line);
        }
    }
}
