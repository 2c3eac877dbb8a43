/*
 * Runs a copy of the game twice on one data folder against a loopback server that answers 200 with
 * a manifest and then 304. The server's request history shows which ETag each start sent, and the
 * analytics files show whether the second start recorded any further joins.
 */
using System;
using System.IO;
using System.Linq;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class AbTestStartTests
{
    /// <summary>
    /// With percent at 100 and two groups of 50, the distribution leaves no share outside A and B,
    /// so the test can expect a join whichever group is drawn.
    /// </summary>
    private const string MANIFEST = "{\"config\":{\"Version\":\"3\",\"Data\":{\"delayBetweenInterstitials\":45}},"
        + "\"ab_test\":{\"percent\":100,\"data\":{\"A\":{\"distributionPercent\":50},\"B\":{\"distributionPercent\":50}}}}";

    [Fact]
    public void TheSecondStartOfAFreshDataFolderSendsTheFirstStartsETagAndJoinsNothingAgain()
    {
        using var server = new LoopbackServer();
        // Replies are queued in the order of the starts: the first carries the tag, the second has
        // no body, so the second start must manage with what the first one stored.
        server.Script.Enqueue(new LoopbackServer.Reply(200, MANIFEST, ETag: "\"m-1\""));
        server.Script.Enqueue(new LoopbackServer.Reply(304));
        var game = GameCopy.Make();
        game.SetSetting("AbTestServerSettings", "endpoint", server.BaseUrl + "/v2");
        var data = Path.Combine(game.Root, "data");

        var first = game.Run("--headless", "--frames", "120", "--data-dir", data, "--privacy-choice", "accepted");
        Assert.True(first.ExitCode == 0, first.Errors);
        // Taken between the runs, because the second start works on the same folder and would blur
        // what the first one wrote.
        var joined = Joins(data);
        var second = game.Run("--headless", "--frames", "120", "--data-dir", data, "--privacy-choice", "accepted");
        Assert.True(second.ExitCode == 0, second.Errors);

        // Filtering by path keeps any other request to the server out of the count of two.
        var asked = server.History.Where(r => r.PathAndQuery == "/v2/android/tesselune.json").ToArray();
        Assert.Equal(2, asked.Length);
        // No tag yet: the GET form sends the two quotes alone.
        Assert.Equal("\"\"", asked[0].Headers["If-None-Match"]);
        Assert.Equal("\"m-1\"", asked[1].Headers["If-None-Match"]);
        // Excluding "hardcoded" makes sure that the join came from the served manifest.
        Assert.Contains(joined, line => line.Contains("\"ab_test_join\"", StringComparison.Ordinal) && !line.Contains("hardcoded", StringComparison.Ordinal));
        Assert.Contains(joined, line => line.Contains("\"analytics_join\"", StringComparison.Ordinal));
        // Compares whole lists, so a repeated, missing or altered join fails.
        Assert.Equal(joined, Joins(data));
    }

    // The membership events of every analytics back end, as their files hold them.
    private static string[] Joins(string data)
    {
        // Files are sorted by name because the directory listing has no guaranteed order. Each
        // line is cut to start at "call", so whatever precedes it is not compared; a join line
        // without "call" would throw here.
        var folder = Path.Combine(data, "analytics");
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.jsonl").OrderBy(f => f, StringComparer.Ordinal).SelectMany(File.ReadAllLines)
                .Where(line => line.Contains("_join\"", StringComparison.Ordinal))
                .Select(line => line[line.IndexOf("\"call\"", StringComparison.Ordinal)..])
                .ToArray()
            : Array.Empty<string>();
    }
}
