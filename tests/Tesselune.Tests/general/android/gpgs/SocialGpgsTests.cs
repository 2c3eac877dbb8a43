/*
 * Covers the social service around the saved games: achievements, the auth code, score requests,
 * leaderboard settings, dates and the choice of services by store. Most checks compare what
 * reached JavaHost.Calls with what the caller was told, including the cases where no Java call may
 * be made. Requests that do reach Java are answered in the background and need WaitForJava, while
 * refused ones answer before the method returns. GpgsManager and JavaHost are static, so the class
 * runs in the engine collection with a sandbox for each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General;
using Modules.Gpgs;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Tesselune.Platform.Social;
using Xunit;

namespace Tesselune.Tests.General.Android.Gpgs;

[Collection(EngineCollection.NAME)]
public sealed class SocialGpgsTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void OnlyFullProgressIsSent()
    {
        var social = new SocialGpgs(null, null);
        var results = new List<bool>();

        // Anything below 100 percent is answered with false on the spot, without reaching Java.
        social.ReportProgress("ach", 99.9, results.Add);
        Assert.Equal(new[] { false }, results);
        Assert.Empty(JavaHost.Calls);

        social.ReportProgress("ach", 100, results.Add);
        BridgeSandbox.WaitForJava();
        var call = Assert.Single(JavaHost.Calls);
        Assert.Equal(SocialGpgs.UnlockAchievementMethodName, call.MethodName);
        Assert.Equal("ach", call.Args[0]);
        // The second false comes from Java: the unlock was sent, but no player is signed in.
        Assert.Equal(new[] { false, false }, results);
    }

    [Fact]
    public void TheServerAuthCodeNeedsAWebClientId()
    {
        // Without settings there is no client id, so the result is an empty string and Java is not
        // asked.
        Assert.Equal(string.Empty, new SocialGpgs(null, null).GetServerAuthCode());
        Assert.Empty(JavaHost.Calls);

        var social = new SocialGpgs(null, new QzGPGSSettings { webClientId = "client-1" });
        social.Activate();

        Assert.True(social.IsRequestedAuthCode);
        Assert.Same(social, Social.Active);
        Assert.Equal("client-1", PlayGamesHost.LastWebClientId);
        // Activate makes exactly one Java call, with the client id as its only argument.
        Assert.Equal(new object?[] { "client-1" }, JavaHost.Calls.Single().Args);
    }

    /// <summary>
    /// Today and Week map to 0 and 1. A value outside the enum, such as 7, falls to 2 instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(TimeScope.Today, 0)]
    [InlineData(TimeScope.Week, 1)]
    [InlineData((TimeScope)7, 2)]
    public void TimeScopesBecomeTimeSpans(TimeScope scope, int span)
    {
        var social = new SocialGpgs(null, null);
        // With no callback nobody could receive the scores, so the request is dropped before Java.
        social.LoadScores("board", LeaderboardType.Top, scope, 10, null);
        Assert.Empty(JavaHost.Calls);

        // Starts as an empty array, so that the null checked below proves that the callback ran
        // and passed null.
        IScore[]? scores = new IScore[0];
        social.LoadScores("board", LeaderboardType.Top, scope, 10, loaded => scores = loaded);
        BridgeSandbox.WaitForJava();

        // Top is sent as 2. Only four arguments are compared, because the one after them is the
        // callback object.
        Assert.Equal(new object[] { "board", 2, span, 10 }, JavaHost.Calls.Single().Args.Take(4));
        Assert.Null(scores);
    }

    /// <summary>
    /// Incremental progress is current over total: 3 of 10 steps gives 30 percent. A total of 0
    /// gives 0 and must not divide. Standart achievements ignore the steps and are worth 100 only
    /// when unlocked.
    /// </summary>
    [Theory]
    [InlineData(AchievementType.Incremental, AchievementState.Revealed, 3, 10, 30)]
    [InlineData(AchievementType.Incremental, AchievementState.Revealed, 3, 0, 0)]
    [InlineData(AchievementType.Standart, AchievementState.Revealed, 0, 0, 0)]
    [InlineData(AchievementType.Standart, AchievementState.Unlocked, 0, 0, 100)]
    public void AchievementProgressInPercent(AchievementType type, AchievementState state, int current, int total, double percent)
    {
        var native = new NativeAchievement { id = "a", type = type, state = state, currentSteps = current, totalSteps = total, xpValue = 5_000_000_000L };

        var achievement = new AchievementGpgs(native, null);

        Assert.Equal(percent, achievement.percentCompleted, 6);
        Assert.Equal(native.LastReportedDate, achievement.lastReportedDate);
        // The 64-bit value is cut to its low 32 bits: 5000000000 minus 4294967296 leaves
        // 705032704, with no exception.
        Assert.Equal(unchecked((int)5_000_000_000L), achievement.points);
    }

    [Fact]
    public void LeaderboardsFollowTheConfiguration()
    {
        var social = new SocialGpgs(null, null)
        {
            LeaderboardConfiguration = new LeaderboardConfiguration { leaderboardType = LeaderboardType.Top, timeScope = TimeScope.Week, rowCount = 10 },
        };

        var board = (LeaderboardGpgs)social.CreateLeaderboard();

        Assert.Equal(LeaderboardType.Top, board.LeaderboardType);
        Assert.Equal(TimeScope.Week, board.timeScope);
        Assert.Equal("Default", board.title);
        // Stays at 25 although rowCount is 10, so the two are separate values.
        Assert.Equal(25u, board.maxRange);
    }

    [Fact]
    public void RecordsGiveTheirDatesFromTheEpoch()
    {
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), new NativeScore { timestampMillis = 86_400_000 }.Date);
        // A record with no timestamp set counts from zero and so gives the epoch itself.
        Assert.Equal(NativeAchievement.UnixEpoch, new NativeAchievement().LastReportedDate);
    }

    [Fact]
    public void OtherStoresGetInertServicesThatAnswerAtOnce()
    {
        GpgsManager.Reset(AndroidTarget.Amazon);

        // The inert saved games ignore the caller's default: 0 comes back instead of 7, and null
        // instead of the text below.
        Assert.Equal(0, GpgsManager.SavedGamesGpgs.GetInt("x", 7));
        Assert.Null(GpgsManager.SavedGamesGpgs.GetString("x", "default"));
        Assert.Equal(UserState.Offline, GpgsManager.LocalUserGpgs.state);
        var reported = new List<bool>();
        GpgsManager.SocialGpgs.ReportScore(1, "board", reported.Add);
        Assert.Equal(new[] { false }, reported);
        Assert.Empty(JavaHost.Calls);

        // Reset swaps the static services again, so the real classes are back within the same
        // test.
        GpgsManager.Reset(AndroidTarget.GooglePlay);
        Assert.IsType<SavedGamesGpgs>(GpgsManager.SavedGamesGpgs);
        Assert.False(GpgsManager.SocialGpgs.IsRequestedAuthCode);
        Assert.False(GpgsManager.IsGpgsAvailable);
    }
}
