/*
 * Starts the game as a child process over a broken prefs.json and checks three things: it exits
 * with 0, the damaged bytes are kept unchanged in a .corrupt file, and readable int entries
 * survive in the new file. One test damages the file of an existing profile, the other places it
 * before the first start. Bytes builds contents that no valid string could hold, and ReadInts
 * reads the result back.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class DamagedPreferencesStartTests
{
    private const string PREFS = "prefs.json";

    /// <summary>Damaged preference files and the int entries ("key=value") a start must keep of them.</summary>
    public static TheoryData<string, byte[], string[]> Files => new()
    {
        { "invalid UTF-8 in a key", Bytes("{\"ints\":{\"a\":1,\"b", 0xFF, "c\":2}}"), new[] { "a=1" } },
        { "invalid UTF-8 in a value", Bytes("{\"strings\":{\"s\":\"x", 0xC3, 0x28, "y\"},\"ints\":{\"a\":1,\"c\":3}}"), new[] { "a=1", "c=3" } },
        { "a bad entry among good ones", Bytes(0xEF, 0xBB, 0xBF, "{\"ints\":{\"a\":1,\"b\":\"two\",\"c\":3}}"), new[] { "a=1", "c=3" } },
        { "a number section that is not an object", Bytes("{\"floats\":7,\"ints\":{\"a\":1}}"), new[] { "a=1" } },
        { "not JSON at all", Bytes("{\"ints\":{\"a\":", 0xFF), new string[0] },
    };

    /// <summary>
    /// Each row gives a label for the failure message, the file's raw bytes and the entries that
    /// must survive. Reading has to go on past a flaw: in the second row "c=3" stands after the
    /// invalid bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void TheGameStartsWithADamagedPreferenceFileKeepsWhatItCanReadAndSetsTheFileAside(string flaw, byte[] content, string[] kept)
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        // A first start makes the profile, so the second start is not a first start (which clears everything).
        var first = AppProcess.Run(null, "--headless", "--frames", "60", "--data-dir", data, "--privacy-choice", "denied");
        Assert.True(first.ExitCode == 0, first.Errors);
        // Proves that the profile exists; without it the next run would count as a first start and
        // clear the very entries under test.
        Assert.True(File.Exists(Path.Combine(data, "Player_FileId.bson")));
        // Written after the first run has ended, so that run cannot overwrite the damaged content.
        File.WriteAllBytes(Path.Combine(data, PREFS), content);

        var run = AppProcess.Run(null, "--headless", "--frames", "5", "--data-dir", data, "--privacy-choice", "denied");

        Assert.True(run.ExitCode == 0, flaw + ": " + run.Errors);
        // Compared byte for byte, so a copy that was decoded and encoded again, or lost its byte
        // order mark, would fail.
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(data, PREFS + ".corrupt")));
        var ints = ReadInts(Path.Combine(data, PREFS));
        // Looks only for the expected entries, since the game may store ints of its own. The row
        // that keeps nothing has an empty list and passes here without a check.
        Assert.All(kept, entry => Assert.Contains(entry, ints));
    }

    [Fact]
    public void AFirstStartOverADamagedPreferenceFileEndsNormallyAndSetsItAside()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        // The folder is made by hand because no earlier run has created it.
        Directory.CreateDirectory(data);
        var content = Bytes("{\"strings\":{\"name\":\"", 0xFF, "\"}}");
        File.WriteAllBytes(Path.Combine(data, PREFS), content);

        var run = AppProcess.Run(null, "--headless", "--frames", "5", "--data-dir", data, "--privacy-choice", "denied");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(data, PREFS + ".corrupt")));
        // The profile file shows that the start went through to saving, beyond merely ending with
        // code 0.
        Assert.True(File.Exists(Path.Combine(data, "Player_FileId.bson")));
    }

    /// <summary>
    /// Strict on purpose of the check: Parse throws if the rewritten file is not valid JSON, and
    /// GetInt32 throws on an entry such as "b":"two" left among the ints. A file without an "ints"
    /// section gives an empty list.
    /// </summary>
    private static List<string> ReadInts(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.TryGetProperty("ints", out var ints)
            ? ints.EnumerateObject().Select(item => item.Name + "=" + item.Value.GetInt32()).ToList()
            : new List<string>();
    }

    /// <summary>
    /// Joins text, encoded as UTF-8, with single raw bytes given as numbers: "a", 0xFF, "b" becomes
    /// 61 FF 62 in hex. A number outside 0 to 255 throws an OverflowException.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var part in parts)
        {
            if (part is string text)
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text));
            }
            else
            {
                bytes.Add(System.Convert.ToByte(part));
            }
        }

        return bytes.ToArray();
    }
}
