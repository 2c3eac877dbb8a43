/*
 * Checks what the statistics code stores, announces and sends to analytics. The constructor writes
 * a library of two artworks to a temporary assets folder, and registers a recording analytics
 * manager in the shared service container. Tests then go through StatsManager.Instance and read
 * the recorder's events, the preference store or the log. Dispose takes the recorder out again, so
 * later tests do not send to it.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Stats;
using Xunit;

namespace Tesselune.Tests.Shell.Stats;

public sealed class StatsManagerTests : EngineTestBase
{
    private readonly AnalyticsRecorder _recorder;
    private readonly ServiceDescriptor _descriptor;

    public StatsManagerTests()
    {
        var resources = Path.Combine(TempFolder, "assets", "Resources", "Library");
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(resources, "ArtworksLibrary.json"), """{ "Artworks": [ { "_name": "Cat" }, { "_name": "Fox" } ] }""");
        Application.assetsPath = Path.Combine(TempFolder, "assets");
        // Debug builds send no events, so the flag must be off for the recorder to see any.
        Application.isDebugBuild = false;
        (var manager, _recorder) = AnalyticsRecorder.Create();
        _descriptor = new ServiceDescriptor(manager, new[] { new ServiceBinding(typeof(IAnalyticsManager), ServiceBindingOptions.None) });
        Services.Container.AddService(_descriptor);
        // Modules already looked up are cached; without the reset the code could go on using an
        // earlier manager.
        Services.ResetCachedModules();
    }

    public override void Dispose()
    {
        Services.Container.RemoveService(_descriptor);
        Services.ResetCachedModules();
        base.Dispose();
    }

    /// <summary>
    /// 1, 15 and 100 are reported while 16 and 101 are not. The row from 15 to 15 shows that the
    /// report follows from the assignment, not from a change of value.
    /// </summary>
    [Theory]
    [InlineData(14, 15, "matches_count_15")]
    [InlineData(15, 16, null)]
    [InlineData(15, 15, "matches_count_15")]
    [InlineData(0, 1, "matches_count_1")]
    [InlineData(99, 100, "matches_count_100")]
    [InlineData(100, 101, null)]
    public void SettingTheMatchesCountStoresAnnouncesAndReportsMilestones(int from, int to, string? expected)
    {
        var stats = StatsManager.Instance!.GameStats;
        stats.MatchesCount = from;
        // Setting the starting count can itself report a milestone, as 15 does, so those events
        // are dropped before the step under test.
        _recorder.Events.Clear();
        var announced = new List<int>();
        GameStatistics.OnMatchesCountChanged += announced.Add;
        try
        {
            stats.MatchesCount = to;
        }
        finally
        {
            // The event is static, so a handler left behind by a failure would be called in later
            // tests too.
            GameStatistics.OnMatchesCountChanged -= announced.Add;
        }

        Assert.Equal(to, PreferenceStore.GetInt("matches_count", 0));
        Assert.Equal(new[] { to }, announced);
        Assert.Equal(expected is null ? new string[0] : new[] { expected }, _recorder.Events.Select(e => e.Name));
    }

    /// <summary>
    /// The level number is the artwork's zero-based place in the library: Fox comes second and
    /// gives 1. A name that is not in the library gives -1, and its events are still sent.
    /// </summary>
    [Theory]
    [InlineData("Fox", LevelResult.Complete, "1")]
    [InlineData("Photo_3", LevelResult.Exit, "-1")]
    public void LevelStartAndFinishCarryTheLibraryPlaceTheNameAndTheOutcome(string artwork, LevelResult result, string number)
    {
        var analytics = StatsManager.Instance!.AnalyticsStats;
        var data = Artwork(artwork);

        analytics.SendLevelStart(data);
        analytics.SendLevelFinish(data, result, 42);

        Assert.Equal(new[] { "level_start", "level_finish" }, _recorder.Events.Select(e => e.Name));
        var start = _recorder.Events[0].Parameters!;
        var finish = _recorder.Events[1].Parameters!;
        Assert.Equal((number, artwork), (start["level_number"], start["level_id"]));
        Assert.Equal((number, "42", result.ToString(), artwork), (finish["level_number"], finish["time"], finish["status"], finish["level_id"]));
        // The shared session id is what ties a finish to its start.
        Assert.Equal(start["session_id"], finish["session_id"]);
    }

    /// <summary>
    /// The level start is dropped without a trace, the game event is dropped with a warning, and a
    /// finish without data logs its own message even in a debug build.
    /// </summary>
    [Fact]
    public void ADebugBuildSendsNothingAndWarnsOnlyForGameEvents()
    {
        Application.isDebugBuild = true;
        var analytics = StatsManager.Instance!.AnalyticsStats;

        analytics.SendLevelStart(Artwork("Cat"));
        analytics.SendGameEvent("matches_count_1", null);
        analytics.SendLevelFinish(null, LevelResult.Exit, 1);

        Assert.Empty(_recorder.Events);
        Assert.Contains(LogLines, l => l.Contains("ANALYTICSSTATISTICS: Send Event not available!"));
        Assert.Contains(LogLines, l => l.Contains("[ANALYTICSSTATISTICS]: SendLevelFinish: data is null!"));
        Assert.DoesNotContain(LogLines, l => l.Contains("SendLevelStart"));
    }

    /// <summary>
    /// The name goes into the JSON unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static ArtworkData Artwork(string name) =>
        System.Text.Json.JsonSerializer.Deserialize<ArtworkData>("{\"_name\":\"" + name + "\"}")!;
}
