/*
 * Checks how LeaderboardGpgs turns the JSON answer of the Java plug-in into scores and reports the
 * result. ScoresHost replaces the usual social host for these tests, counts the requests and
 * answers each from a Java thread, so a test must wait for Java before it looks at the board. Its
 * answer and counter are static and are set again before each test.
 */
using System;
using System.Collections.Generic;
using Modules.Gpgs;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Tesselune.Platform.Social;
using Xunit;

namespace Tesselune.Tests.General.Android.Gpgs;

[Collection(EngineCollection.NAME)]
public sealed class LeaderboardTests : IDisposable
{
    private const string SocialClass = "com.vornkit.QzSocialGPGS.QzSocialGPGS";

    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public LeaderboardTests()
    {
        JavaHost.Register(SocialClass, typeof(ScoresHost));
        ScoresHost.Requests = 0;
        ScoresHost.Answer = "{\"score\":1200,\"timestampMillis\":86400000,\"displayScore\":\"1,200\",\"playerId\":\"p1\",\"rank\":3}";
    }

    public void Dispose()
    {
        // Registrations are static, so the usual host has to be put back or later tests would talk
        // to ScoresHost.
        JavaHost.Register(SocialClass, typeof(QzSocialGpgsHost));
        _sandbox.Dispose();
    }

    [Fact]
    public void ATopBoardLoadsThePlayersScoreTwiceAndAnswersOnce()
    {
        var board = new LeaderboardGpgs(LeaderboardType.Top, TimeScope.Week, new SocialGpgs(null, null)) { id = "board" };
        var answers = new List<bool>();

        board.LoadScores(answers.Add);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { true }, answers);
        Assert.False(board.loading);
        var score = Assert.Single(board.scores!);
        Assert.Equal(1200, score.value);
        Assert.Equal("1,200", score.formattedValue);
        Assert.Equal(3, score.rank);
        // 86400000 milliseconds are exactly one day, which gives 2 January 1970 in UTC.
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), score.date);
        Assert.Equal("board", score.leaderboardID);
        Assert.NotNull(board.localUserScore);
        // One LoadScores call sends two requests, and the caller still hears a single answer,
        // after both scores and localUserScore are filled.
        Assert.Equal(2, ScoresHost.Requests);
    }

    [Fact]
    public void ALoadWithoutScoresReportsFalse()
    {
        // An empty answer holds no score, so the load must report false and leave localUserScore
        // null.
        ScoresHost.Answer = string.Empty;
        var board = new LeaderboardGpgs(new SocialGpgs(null, null));
        var answers = new List<bool>();

        board.LoadLocalUserScore(answers.Add);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { false }, answers);
        Assert.Null(board.localUserScore);
    }

    /// <summary>The social plug-in with a board that holds one score of the current player.</summary>
    public static class ScoresHost
    {
        public static string Answer { get; set; } = string.Empty;

        public static int Requests { get; set; }

        public static void QzSocialGPGSLoadScores(string leaderboardId, int leaderboardType, int timeSpan, int rowCount, JavaProxy callback)
        {
            Requests++;
            // Takes the answer at the time of the request, so a later change of Answer cannot
            // alter a reply that is still waiting for its thread.
            var answer = Answer;
            JavaHost.RunOnJavaThread(() => callback.Invoke("OnCallback", new[] { typeof(string) }, new object?[] { answer }));
        }
    }
}
