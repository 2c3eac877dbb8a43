/*
 * Checks PreferenceStore's normal service, from typed values, defaults, saving and deleting to
 * damaged files, failed saves and parallel use. A restart is played by Save followed by Reload,
 * which drops the values in memory, so what is read afterwards comes from the file.
 * PreferenceStoreFolder keeps each test in a temporary folder of its own. The store's error lines
 * are collected from EngineLog, and many tests assert their exact number.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Engine.Tests.Prefs;

[Collection(EngineStaticsCollection.NAME)]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly PreferenceStoreFolder _folder = new PreferenceStoreFolder();
    private readonly List<string> _errors = new List<string>();

    public PreferenceStoreTests()
    {
        EngineLog.MessageLogged += OnMessage;
    }

    public void Dispose()
    {
        // Detached before the folder's Dispose reloads the store and resets the log.
        EngineLog.MessageLogged -= OnMessage;
        _folder.Dispose();
    }

    /// <summary>
    /// Bits are compared because an ordinary comparison takes -0 and 0 as equal and would miss a
    /// lost sign. The literal 16777217 is 2^24 + 1, which a float cannot hold; it is already
    /// rounded to 16777216 when the test starts.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(16777217f)]
    public void FloatsSurviveARestartBitForBit(float value)
    {
        PreferenceStore.SetFloat("f", value);
        PreferenceStore.Save();
        PreferenceStore.Reload();

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(PreferenceStore.GetFloat("f")));
    }

    [Fact]
    public void QuittingWritesWhatWasNeverSavedExplicitly()
    {
        EngineLoop.Reset();
        PreferenceStore.SetInt("unsaved", 7);
        // Quit has to write the file itself. Reload then discards the value in memory, so the 7
        // can only come from disk.
        EngineLoop.Quit();
        PreferenceStore.Reload();

        Assert.Equal(7, PreferenceStore.GetInt("unsaved"));
    }

    [Fact]
    public void EntriesKeepTheirKindsAcrossARestart()
    {
        PreferenceStore.SetInt("int", int.MinValue);
        PreferenceStore.SetInt("max", int.MaxValue);
        PreferenceStore.SetFloat("float", 1f);
        PreferenceStore.SetString("text", "Zoë \"quoted\"\n\u4e2d\u6587 \\ end");
        PreferenceStore.SetString("empty", string.Empty);
        // A key holds one kind at a time: the string set next must remove the int, which is why
        // GetInt gives its default of -1 further down.
        PreferenceStore.SetInt("replaced", 5);
        PreferenceStore.SetString("replaced", "now text");
        PreferenceStore.Save();
        PreferenceStore.Reload();

        Assert.Equal(int.MinValue, PreferenceStore.GetInt("int"));
        Assert.Equal(int.MaxValue, PreferenceStore.GetInt("max"));
        Assert.Equal(1f, PreferenceStore.GetFloat("float"));
        Assert.Equal("Zoë \"quoted\"\n\u4e2d\u6587 \\ end", PreferenceStore.GetString("text"));
        Assert.True(PreferenceStore.HasKey("empty"));
        // An empty string is a stored value, not a missing one, so the default must not take its
        // place.
        Assert.Equal(string.Empty, PreferenceStore.GetString("empty", "default"));
        Assert.Equal("now text", PreferenceStore.GetString("replaced"));

        // A key read as another kind than it holds gives the default, also after the restart.
        Assert.Equal(7f, PreferenceStore.GetFloat("int", 7f));
        // No conversion takes place, even though the stored 1 would fit an int exactly.
        Assert.Equal(3, PreferenceStore.GetInt("float", 3));
        Assert.Equal("d", PreferenceStore.GetString("int", "d"));
        Assert.Equal(-1, PreferenceStore.GetInt("replaced", -1));
        Assert.Empty(_errors);
    }

    [Fact]
    public void MissingKeysGiveDefaults()
    {
        Assert.False(PreferenceStore.HasKey("none"));
        Assert.Equal(0, PreferenceStore.GetInt("none"));
        Assert.Equal(9, PreferenceStore.GetInt("none", 9));
        Assert.Equal(0f, PreferenceStore.GetFloat("none"));
        Assert.Equal(string.Empty, PreferenceStore.GetString("none"));
        Assert.Equal("x", PreferenceStore.GetString("none", "x"));
        // Reading and asking for keys must not create a file.
        Assert.False(File.Exists(_folder.FilePath));
    }

    [Fact]
    public void OnlySavedChangesSurviveARestart()
    {
        PreferenceStore.SetInt("kept", 1);
        PreferenceStore.SetInt("deleted", 2);
        PreferenceStore.Save();
        // Neither this deletion nor the new key is saved, so the reload undoes both and "deleted"
        // is back.
        PreferenceStore.DeleteKey("deleted");
        PreferenceStore.SetInt("unsaved", 3);
        PreferenceStore.Reload();

        Assert.Equal(1, PreferenceStore.GetInt("kept"));
        Assert.True(PreferenceStore.HasKey("deleted"));
        Assert.False(PreferenceStore.HasKey("unsaved"));

        PreferenceStore.DeleteKey("deleted");
        PreferenceStore.Save();
        PreferenceStore.Reload();
        Assert.False(PreferenceStore.HasKey("deleted"));
        Assert.True(PreferenceStore.HasKey("kept"));

        PreferenceStore.DeleteAll();
        PreferenceStore.Save();
        PreferenceStore.Reload();
        Assert.False(PreferenceStore.HasKey("kept"));
    }

    [Fact]
    public void SaveLeavesNoTemporaryFileBehind()
    {
        // A leftover from an interrupted save must neither stop the next one nor stay behind.
        File.WriteAllText(_folder.FilePath + ".tmp", "stale half-written save");
        PreferenceStore.SetString("k", "v");
        PreferenceStore.Save();

        Assert.True(File.Exists(_folder.FilePath));
        // GetFiles lists files only, so a log subfolder would not disturb the comparison.
        Assert.Equal(new[] { _folder.FilePath }, Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// Besides broken JSON and wrong kinds, the cases hold numbers that do not fit: 1.5 is not
    /// whole, 4294967296 is 2^32 and beyond an int, and 1e999 is beyond a float. In each case "a"
    /// must count as missing, not as a rounded or cut value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\":[1]}")]
    [InlineData("{\"ints\":{\"a\":\"one\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"ints\":{\"a\":4294967296}}")]
    [InlineData("{\"floats\":{\"a\":\"soon\"}}")]
    [InlineData("{\"floats\":{\"a\":1e999}}")]
    [InlineData("{\"strings\":{\"a\":null}}")]
    public void ADamagedFileStartsEmptyWithOneError(string content)
    {
        File.WriteAllText(_folder.FilePath, content);

        Assert.False(PreferenceStore.HasKey("a"));
        Assert.Equal(0, PreferenceStore.GetInt("a"));
        Assert.Single(_errors);
        Assert.Contains(_folder.FilePath, _errors[0]);
        Assert.StartsWith("[PreferenceStore] ", _errors[0]);

        PreferenceStore.SetInt("a", 2);
        PreferenceStore.Save();
        PreferenceStore.Reload();
        Assert.Equal(2, PreferenceStore.GetInt("a"));
        // The count stays at 1 because the save replaced the damaged file and the reload found
        // nothing to report.
        Assert.Single(_errors);
    }

    [Fact]
    public void BinaryGarbageIsDamageToo()
    {
        // The byte 0xFF never occurs in UTF-8, so this file already fails as text, before its
        // structure matters.
        File.WriteAllBytes(_folder.FilePath, new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28 });

        Assert.Equal(0, PreferenceStore.GetInt("a"));
        Assert.Single(_errors);
    }

    [Fact]
    public void DeleteAllReplacesADamagedFile()
    {
        File.WriteAllText(_folder.FilePath, "{broken");
        PreferenceStore.DeleteAll();
        PreferenceStore.Save();
        PreferenceStore.Reload();

        Assert.False(PreferenceStore.HasKey("a"));
        // A second error would mean that the damaged content was still in place after the save.
        Assert.Single(_errors);
    }

    [Fact]
    public void AFailedSaveIsLoggedAndRetried()
    {
        string blocker = Path.Combine(_folder.Path, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        // The parent of this folder is a file, so the folder cannot be created and the save must
        // fail. Save must log that rather than throw, and the value must stay in memory.
        PreferenceStore.FolderOverride = Path.Combine(blocker, "sub");
        PreferenceStore.SetInt("a", 1);

        PreferenceStore.Save();

        Assert.Single(_errors);
        Assert.Equal(1, PreferenceStore.GetInt("a"));
        PreferenceStore.FolderOverride = _folder.Path;
        // Nothing was set since the failure, so this only writes the value if the failed save left
        // the changes marked as unsaved.
        PreferenceStore.Save();
        PreferenceStore.Reload();
        Assert.Equal(1, PreferenceStore.GetInt("a"));
    }

    [Fact]
    public void ConcurrentWritersLoseNothing()
    {
        // Eight workers write 2000 keys each under names of their own, 16000 in all, and each
        // saves at 0, 500, 1000 and 1500, so saves overlap with the writes of others.
        Parallel.For(0, 8, worker =>
        {
            for (int i = 0; i < 2000; i++)
            {
                PreferenceStore.SetInt("w" + worker + "_" + i, i);
                // The key was set earlier by the same worker but holds an int, so the result is of
                // no interest; the call only adds reads to the contention.
                PreferenceStore.GetString("w" + worker + "_" + (i / 2), "x");
                if (i % 500 == 0)
                {
                    PreferenceStore.Save();
                }
            }
        });
        PreferenceStore.Save();
        PreferenceStore.Reload();

        for (int worker = 0; worker < 8; worker++)
        {
            Assert.Equal(1999, PreferenceStore.GetInt("w" + worker + "_1999"));
            // Here the stored value is 0, the usual default, so -1 is passed to tell a lost key
            // from a kept one.
            Assert.Equal(0, PreferenceStore.GetInt("w" + worker + "_0", -1));
        }

        Assert.Empty(_errors);
    }

    private void OnMessage(LogLevel level, string line)
    {
        if (level == LogLevel.Error && line.StartsWith("[PreferenceStore]", StringComparison.Ordinal))
        {
            // Messages can arrive from several workers at once, and List is not made for parallel
            // Add calls.
            lock (_errors)
            {
                _errors.Add(line);
            }
        }
    }
}
