/*
 * Drives the attribution developer screen with simulated taps and checks which plug-in calls
 * follow and in what order, besides the masking of the developer key. TapRow finds a row by the
 * name of its scene object and feeds a touch at its screen position while the engine loop steps.
 * StepUntil covers work that does not finish within a fixed number of frames.
 */
using System;
using System.Diagnostics;
using System.Linq;
using Modules.AppsFlyer;
using Tesselune.Engine;
using Tesselune.Platform.Analytics;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Xunit;

namespace Tesselune.Tests.Analytics;

/// <summary>The attribution service's developer screen, tapped as a developer would.</summary>
public sealed class TestAppsFlyerTests : Tesselune.Tests.Shell.UI.ButtonFixture
{
    /// <summary>
    /// Characters before the last four become asterisks, so twelve give 12 - 4 = 8 of them and the
    /// length is kept. A key of three comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "abc")]
    [InlineData("dev-key-1234", "********1234")]
    public void TheDeveloperKeyShowsOnlyItsLastFourCharacters(string key, string shown)
    {
        Assert.Equal(shown, TestAppsFlyer.MaskedKey(key));
    }

    [Fact]
    public void ConsentThenStartThenTheTestEventReachThePlugIn()
    {
        // The key is set before the component is added, so that the row has it to show.
        QzAppsFlyerSettings.Instance.devKey = "dev-key-1234";
        var canvas = MessageDialogScene.AddCanvas("Screen", Game.Instance!.WorldCamera, 0);
        canvas.sceneObject.AddComponent<TestAppsFlyer>();
        EngineLoop.RunFrames(2);
        Assert.Equal("DEV KEY = ********1234", Row("DevKey").Text!.Text);

        TapRow("Consent");
        TapRow("Initialize");
        // The init call can come some frames after the tap, and the event must not be sent ahead
        // of it.
        StepUntil(() => AppsFlyerHost.Journal.Calls.Any(c => c.Method == "QzAppsFlyerInit"));
        TapRow("SendEvent");
        QzAppsFlyerSettings.Instance.devKey = string.Empty;

        var calls = AppsFlyerHost.Journal.Calls;
        // The conversion data request is filtered out, so the comparison does not depend on when
        // it is made.
        Assert.Equal(new[] { "QzAppsFlyerSetUserConsent", "QzAppsFlyerInit", "QzAppsFlyerLogRichEvent" }, calls.Select(c => c.Method).Where(m => m != "QzAppsFlyerGetConversionData"));
        var send = calls.Last();
        Assert.Equal("TEST", send.Args[0]);
        Assert.Equal(new[] { "af_param_1" }, (string[])send.Args[2]!);
        Assert.Equal(new[] { "080" }, (string[])send.Args[3]!);
    }

    private static TextScaleButton Row(string name) => EngineObject.FindObjectsOfType<TextScaleButton>().Single(b => b.sceneObject.name == name);

    private static void TapRow(string name)
    {
        var point = Game.Instance!.WorldCamera!.WorldToScreenPoint(Row(name).transform.position);
        InputFeed.Begin(0, new Vector2(point.x, point.y));
        // The step between press and release lets the engine handle them in separate frames.
        EngineLoop.Step(1f / 60f);
        InputFeed.End(0, new Vector2(point.x, point.y));
        EngineLoop.RunFrames(2);
    }

    private static void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The limit is five seconds of real time, so a condition that stays false fails the
            // test instead of hanging it.
            Assert.True(clock.Elapsed.TotalSeconds < 5, "The condition did not come true.");
            EngineLoop.Step(1f / 60f);
            System.Threading.Thread.Sleep(1);
        }
    }
}
