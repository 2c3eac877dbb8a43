/*
 * Pins down how an artwork's progress record is written, read back, repaired and fitted to its
 * mesh. Most tests save or plant a file named owl in the temporary folder, load it through
 * ArtworkStateData, and check the values, the log and the neighbouring files. Those neighbours
 * carry the recovery rules: a temporary file during a write, a previous copy to fall back to, and
 * a damaged file set aside. Background saves share the same file with direct ones, so their order
 * matters too.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Tesselune.Puzzle.Library;
using Xunit;

namespace Tesselune.Tests.Puzzle.Library;

public sealed class ArtworkStateDataTests : EngineTestBase
{
    private string FileOf(string name) => Path.Combine(TempFolder, name + ".sav");

    [Fact]
    public void ASavedRecordIsOnePlainJsonObjectInMemberOrder()
    {
        var state = new ArtworkStateData { Progress = new[] { 1f, 0f, 0.5f }, Locked = 2, Edited = true, History = new List<int> { 0 }, Unlocked = false };

        Assert.True(state.Save("owl"));

        var bytes = File.ReadAllBytes(FileOf("owl"));
        // 0xEF is the first byte of a UTF-8 byte order mark, which the writer must leave out
        // although the reader accepts one.
        Assert.NotEqual(0xEF, bytes[0]);
        // The whole text is compared, so renaming or reordering a member, or writing 1 as 1.0,
        // changes the file format and fails here.
        Assert.Equal("{\"Progress\":[1,0,0.5],\"Locked\":2,\"Edited\":true,\"History\":[0],\"Unlocked\":false}", Encoding.UTF8.GetString(bytes));
        Assert.Equal(TempFolder + "/owl.sav", ArtworkStateData.GetFullFileName("owl"));
        Assert.True(ArtworkStateData.IsExists("owl"));
        Assert.False(ArtworkStateData.IsExists("cat"));
    }

    /// <summary>
    /// The cases cover members in another order with an unknown one among them, an empty object,
    /// explicit nulls, which give empty lists and not null ones, and a leading byte order mark.
    /// </summary>
    [Theory]
    [InlineData("{\"Unlocked\":true,\"History\":[1],\"Progress\":[0,1.0,2.5e-1],\"Other\":{\"x\":1}}", new[] { 0f, 1f, 0.25f }, new[] { 1 }, 0, true)]
    [InlineData("{}", new float[0], new int[0], 0, false)]
    [InlineData("{\"Progress\":null,\"History\":null,\"Locked\":3}", new float[0], new int[0], 3, false)]
    [InlineData("\uFEFF{\"Progress\":[1],\"History\":[0]}", new[] { 1f }, new[] { 0 }, 0, false)]
    public void AReaderTakesMembersByNameAndLeavesMissingOnesAtTheirDefaults(string json, float[] progress, int[] history, int locked, bool unlocked)
    {
        File.WriteAllText(FileOf("owl"), json);

        var state = ArtworkStateData.Load("owl");

        Assert.NotNull(state);
        Assert.Equal(progress, state!.Progress);
        Assert.Equal(history, state.History);
        Assert.Equal((locked, unlocked), (state.Locked, state.Unlocked));
    }

    /// <summary>
    /// Damage means more than broken syntax: a wrong top-level kind, a wrong member type, a
    /// fraction in History, a repeated member, and numbers out of range also count. For example,
    /// 1e39 is valid JSON but exceeds the largest float, about 3.4e38, and 99999999999 does not fit
    /// an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Progress\":[1,0,")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"Progress\":\"full\"}")]
    [InlineData("{\"History\":[1.5]}")]
    [InlineData("{\"Locked\":99999999999}")]
    [InlineData("{\"Progress\":[1e39,-1e39,0.5]}")]
    [InlineData("{\"Progress\":[NaN]}")]
    [InlineData("{\"Locked\":1,\"Locked\":2}")]
    public void ADamagedFileIsLoggedOnceAndReadsAsAbsent(string content)
    {
        File.WriteAllText(FileOf("owl"), content);

        Assert.Null(ArtworkStateData.Load("owl"));
        // One line only, although the load has to find both that the file is unreadable and that
        // there is no earlier copy.
        Assert.Single(LogLines, l => l.Contains(nameof(ArtworkStateData)));

        // The next save is written, and the damaged file is kept aside.
        Assert.True(new ArtworkStateData { Progress = new[] { 1f, 0f } }.Save("owl"));
        Assert.Equal(new[] { 1f, 0f }, ArtworkStateData.Load("owl")!.Progress);
        Assert.Equal(content, File.ReadAllText(FileOf("owl") + Tesselune.Engine.StoredFile.SET_ASIDE_SUFFIX));
    }

    [Fact]
    public void AMissingFileGivesNoneAndLogsNothing()
    {
        Assert.Null(ArtworkStateData.Load("owl"));
        Assert.Empty(LogLines);
    }

    /// <summary>
    /// The name becomes part of a path, so empty names, separators and parent steps are refused by
    /// both Save and Load, without an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("../owl")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void ARecordWithoutAPlainNameIsNeverWritten(string? name)
    {
        Assert.False(new ArtworkStateData().Save(name!));
        Assert.Null(ArtworkStateData.Load(name!));

        Assert.False(File.Exists(Path.Combine(TempFolder, ".sav")));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.sav*", SearchOption.AllDirectories));
        // The folder above is searched as well, because that is where ../owl would have landed.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(TempFolder)!, "owl.sav"));
    }

    [Fact]
    public void EachSaveKeepsThePreviousCopyThatADamagedFileFallsBackTo()
    {
        Assert.True(new ArtworkStateData { Locked = 1 }.Save("owl"));
        Assert.True(new ArtworkStateData { Locked = 2 }.Save("owl"));
        Assert.Equal(2, ArtworkStateData.Load("owl")!.Locked);

        // The second save kept the record with Locked 1 as the previous copy, so once the main
        // file is cut short, loading gives 1 and not null.
        File.WriteAllText(FileOf("owl"), "{\"Locked\":");
        Assert.Equal(1, ArtworkStateData.Load("owl")!.Locked);

        Assert.Empty(Directory.GetFiles(TempFolder, "*.tmp"));
    }

    [Fact]
    public void ADeletedRecordStaysDeletedThoughItsPreviousCopyIsLeft()
    {
        Assert.True(new ArtworkStateData { Locked = 1 }.Save("owl"));
        Assert.True(new ArtworkStateData { Locked = 2 }.Save("owl"));

        Tesselune.Puzzle.PhotoImport.PhotoArtwork.Delete("owl");

        Assert.False(ArtworkStateData.IsExists("owl"));
        // A missing main file means deleted, and only a damaged one may fall back. Otherwise the
        // copy with Locked 1 would bring the record back.
        Assert.Null(ArtworkStateData.Load("owl"));

        // Saved afresh and then damaged, it does not fall back to the copy of the deleted record.
        Assert.True(new ArtworkStateData { Locked = 3 }.Save("owl"));
        File.WriteAllText(FileOf("owl"), "{");
        Assert.Null(ArtworkStateData.Load("owl"));
    }

    [Fact]
    public void AFailedSaveReportsFalseAndKeepsTheLastSave()
    {
        Assert.True(new ArtworkStateData { Locked = 1 }.Save("owl"));
        // A folder where the temporary file must go makes the write fail.
        Directory.CreateDirectory(FileOf("owl") + ".tmp");

        Assert.False(new ArtworkStateData { Locked = 2 }.Save("owl"));

        Assert.Contains(LogLines, l => l.Contains(nameof(ArtworkStateData)));
        // The write fails at the temporary file, before the real one is touched, so the record
        // with Locked 1 is still complete.
        Assert.Equal(1, ArtworkStateData.Load("owl")!.Locked);
    }

    [Fact]
    public void BackgroundSavesTakeTheRecordAsItWasAndNeverOvertakeALaterSave()
    {
        // The worker and the calling thread write the one file by turns; each step makes the record newer, and
        // what changes after a hand-over is not the worker's to write.
        var state = new ArtworkStateData { Progress = new float[400] };
        void Play(int from, int to)
        {
            for (var step = from; step <= to; step++)
            {
                state.Locked = step;
                state.Progress[step] = 1f;
                state.History.Add(step);
                // Every seventh step saves on this thread and the others go to the worker, so the
                // two kinds keep meeting on the one file.
                if (step % 7 == 0)
                {
                    Assert.True(state.Save("owl"));
                }
                else
                {
                    state.SaveInBackground("owl");
                }

                // Changing the record straight after the hand-over catches a worker that reads the
                // live object: it would write a negative Locked.
                state.Locked = -step;
            }
        }

        Play(1, 150);
        // The wait returns false if the worker is not done within 20 seconds. Reading the file
        // earlier could find an older step.
        Assert.True(Tesselune.Engine.BackgroundWork.WaitUntilDone(System.TimeSpan.FromSeconds(20)));
        Assert.Equal(150, ArtworkStateData.Load("owl")!.Locked);

        Play(151, 299);

        // With other records waiting ahead, the last copy still waits when the save on this thread comes.
        for (var other = 0; other < 30; other++)
        {
            new ArtworkStateData().SaveInBackground("other" + other);
        }

        // This copy is taken with Locked at -299, left by the last step. The direct save below
        // holds 300, so a queued copy written after it would show as -299.
        state.SaveInBackground("owl");
        state.Locked = 300;
        Assert.True(state.Save("owl"));
        Assert.True(Tesselune.Engine.BackgroundWork.WaitUntilDone(System.TimeSpan.FromSeconds(20)));

        var saved = ArtworkStateData.Load("owl")!;
        Assert.Equal(300, saved.Locked);
        // Steps 1 to 299 added one entry each, and the last two saves added none.
        Assert.Equal(299, saved.History.Count);
        Assert.DoesNotContain(LogLines, l => l.Contains(nameof(ArtworkStateData)));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.tmp"));
    }

    [Fact]
    public void ANewRecordHasOneEmptyFillPerTriangleAndTheArtworkSCostAsLock()
    {
        // A free artwork keeps its cost of 3, which becomes Locked, and the four-triangle strip
        // gives four zero fills. Create only builds the record in memory, so no file exists
        // afterwards.
        var artwork = new ArtworkData { Type = ArtworkType.Free, Cost = 3, Mesh = PuzzleFixture.Strip(4) };

        var state = ArtworkStateData.Create(artwork);

        Assert.Equal(new float[4], state.Progress);
        Assert.Equal(3, state.Locked);
        Assert.Empty(state.History);
        Assert.False(state.Edited || state.Unlocked);
        Assert.False(ArtworkStateData.IsExists(artwork.Name));
    }

    /// <summary>
    /// Progress is padded with 0 or cut to the triangle count, and History must end up naming each
    /// full triangle once. A complete history keeps its order: 5, 1, 0 over three triangles loses
    /// the 5 and stays 1, 0. An incomplete one does not: 1 alone, with triangles 0 and 1 full,
    /// comes out as 0, 1. A fill of 0.99999 is left as it is but does not count as full.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 1f, 0f }, 6, new int[0], new[] { 1f, 0f, 1f, 0f, 0f, 0f }, new[] { 0, 2 })]
    [InlineData(new[] { 1f, 0f, 1f, 0f }, 2, new[] { 0 }, new[] { 1f, 0f }, new[] { 0 })]
    [InlineData(new[] { 1f, 1f, 0f }, 3, new[] { 1, 0 }, new[] { 1f, 1f, 0f }, new[] { 1, 0 })]
    [InlineData(new[] { 1f, 1f, 0f }, 3, new[] { 1 }, new[] { 1f, 1f, 0f }, new[] { 0, 1 })]
    [InlineData(new[] { 1f, 1f, 0f }, 3, new[] { 5, 1, 0 }, new[] { 1f, 1f, 0f }, new[] { 1, 0 })]
    [InlineData(new[] { 0.99999f, 1f, 0f }, 3, new int[0], new[] { 0.99999f, 1f, 0f }, new[] { 1 })]
    // Hostile histories: negative, repeated and huge entries never reach the replay.
    [InlineData(new[] { 1f, 1f, 0f }, 3, new[] { -1, 1, 0 }, new[] { 1f, 1f, 0f }, new[] { 1, 0 })]
    [InlineData(new[] { 1f, 1f, 0f }, 3, new[] { 1, 1 }, new[] { 1f, 1f, 0f }, new[] { 0, 1 })]
    [InlineData(new[] { 1f, 1f, 0f }, 3, new[] { int.MinValue, int.MaxValue, 0, 1 }, new[] { 1f, 1f, 0f }, new[] { 0, 1 })]
    public void ValidationFitsTheRecordToTheMesh(float[] progress, int triangles, int[] history, float[] fitted, int[] validHistory)
    {
        var state = new ArtworkStateData { Progress = progress, History = history.ToList() };

        state.Validate(PuzzleFixture.Strip(triangles));

        Assert.Equal(fitted, state.Progress);
        Assert.Equal(validHistory, state.History);
    }

    [Fact]
    public void ARoundTripKeepsEveryMember()
    {
        // The values differ from a new record's defaults, so a member lost in either direction
        // would show.
        var state = new ArtworkStateData { Progress = new[] { 1f, 0.25f }, Locked = 4, Edited = true, History = new List<int> { 0 }, Unlocked = true };
        state.Save("owl");

        var loaded = ArtworkStateData.Load("owl")!;

        Assert.Equal(state.Progress, loaded.Progress);
        Assert.Equal(state.History, loaded.History);
        Assert.Equal((4, true, true), (loaded.Locked, loaded.Edited, loaded.Unlocked));
    }
}
