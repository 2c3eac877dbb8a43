/*
 * Exercises TriangulationJob, which runs the generator on a worker. The order is Start once, then
 * for each run set Input (and Output if wanted), call Wake, and read Failed and Output only after
 * IsDone. WaitDone does that waiting for the tests.
 */
using System;
using System.Diagnostics;
using System.Threading;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class TriangulationJobTests
{
    [Fact]
    public void RunFillsTheOutputAndEndsDone()
    {
        using var job = new TriangulationJob();
        job.Start();
        job.Input = new PictureData { Colors = PhotoPicture.Shapes(300, 200), Width = 300, Height = 200, LOD = 0.5f };

        job.Wake();
        WaitDone(job);

        Assert.False(job.Failed);
        Assert.True(job.Output.HasMesh);
    }

    [Fact]
    public void FailedRunIsDoneButMarkedFailedAndKeepsTheOutput()
    {
        using var job = new TriangulationJob();
        job.Start();
        var previous = new PuzzleMeshData();
        job.Output = previous;
        job.Input = new PictureData { Colors = Array.Empty<Color32>(), Width = 0, Height = 0 };

        job.Wake();
        WaitDone(job);

        Assert.True(job.Failed);
        Assert.Same(previous, job.Output);
        Assert.False(previous.HasMesh);

        job.Input = new PictureData { Colors = PhotoPicture.Shapes(64, 64), Width = 64, Height = 64, LOD = 0f };
        job.Wake();
        // Wake must clear IsDone before it returns; otherwise the wait would end at once on the
        // previous run's result.
        Assert.False(job.IsDone);
        WaitDone(job);
        Assert.False(job.Failed);
    }

    [Fact]
    public void ErrorInsideARunIsCaughtAndTheWorkerGoesOn()
    {
        using var job = new TriangulationJob();
        job.Start();
        job.Input = new PictureData { Colors = new Color32[16], Width = 4, Height = 4, LOD = 0f };
        // Without an output object the run hits an error on the worker. It must end as a failed
        // run, not end the worker, so the next Wake still works.
        job.Output = null!;

        job.Wake();
        WaitDone(job);
        Assert.True(job.Failed);

        job.Output = new PuzzleMeshData();
        job.Input = new PictureData { Colors = PhotoPicture.Shapes(64, 64), Width = 64, Height = 64, LOD = 0f };
        job.Wake();
        WaitDone(job);
        Assert.False(job.Failed);
        Assert.True(job.Output.HasMesh);
    }

    [Fact]
    public void DisposedJobIgnoresLaterWakes()
    {
        var job = new TriangulationJob();
        job.Start();
        job.Dispose();

        job.Wake();
        job.Dispose();

        // A wake after disposal starts nothing, and a second Dispose is allowed.
        Assert.False(job.IsDone);
    }

    /// <summary>
    /// Polls every 5 ms and fails after 20 seconds, so a stuck worker cannot hang the test run.
    /// </summary>
    private static void WaitDone(TriangulationJob job)
    {
        var clock = Stopwatch.StartNew();
        while (!job.IsDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the run never ended");
            Thread.Sleep(5);
        }
    }
}
