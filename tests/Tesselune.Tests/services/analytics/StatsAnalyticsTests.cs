using System;
using System.IO;
using System.Linq;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Platform.Analytics;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Startup;
using Tesselune.Shell.Stats;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class StatsAnalyticsTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    private readonly bool _wasDebugBuild = Application.isDebugBuild;

    public void Dispose()
    {
        Application.isDebugBuild = _wasDebugBuild;
        _sandbox.Dispose();
    }

    [Fact]
    public void TheGamesStartUpStartsAnalyticsAndLevelStartAndFinishReachTheJsonLinesFiles()
    {
        Application.isDebugBuild = false;
        Modules.Privacy.QzPrivacyManager.WasPrivacyPopupsShown = true;
        var startUp = new ServiceInitialization(_sandbox.Container, new InitializationQueue(_sandbox.Container));
        var done = false;
        startUp.OnServicesInitialized += () => done = true;
        startUp.Initialize();
        Assert.True(BridgeSandbox.StepUntil(() => done));

        var artwork = System.Text.Json.JsonSerializer.Deserialize<ArtworkData>("{\"_name\":\"owl\"}")!;
        var stats = new AnalyticsStatistics();
        stats.SendLevelStart(artwork);
        stats.SendLevelFinish(artwork, LevelResult.Complete, 42);

        foreach (var journal in new[] { AppsFlyerHost.Journal, FirebaseSdk.Journal })
        {
            Assert.True(BridgeSandbox.StepUntil(() => Events(journal).Count(name => name.StartsWith("level_", StringComparison.Ordinal)) == 2));
        }

        Assert.True(BridgeSandbox.StepUntil(() => Events(AdjustSdk.Journal).Length == 2));
    }

    private static string[] Events(SdkJournal journal)
    {
        journal.Flush(TimeSpan.FromSeconds(5));
        return File.Exists(journal.FilePath)
            ? File.ReadAllLines(journal.FilePath).Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!).ToArray()
            : Array.Empty<string>();
    }
}
