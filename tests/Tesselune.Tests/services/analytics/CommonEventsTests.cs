/*
 * Pins down the event vocabulary of CommonEvents: the name, parameter order and values of each
 * event, how the session id is made, and when ad revenue also counts as a conversion. A fake clock
 * and a recording processor are installed before each test, so time-based values are fixed and
 * sent calls can be read back. The Vocabulary table drives one theory, in which Send turns a row's
 * key into the matching call. The session id and the clock are static, and Dispose puts the system
 * clock back.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Modules.Analytics;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class CommonEventsTests : IDisposable
{
    /// <summary>
    /// The 535 milliseconds matter: they reappear as eventId=535 in the availability row.
    /// </summary>
    private static readonly DateTime Now = new DateTime(2026, 3, 14, 15, 9, 26, 535);

    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    private readonly RecordingProcessor _processor = new RecordingProcessor();

    public CommonEventsTests()
    {
        WallClock.Current = new FakeClock(Now);
        _sandbox.StartManager(_processor);
        // Set by hand so that the rows can say session_id=S without a session having been started.
        CommonEvents.sessionId = "S";
    }

    public void Dispose()
    {
        WallClock.Current = TimeProvider.System;
        _sandbox.Dispose();
    }

    /// <summary>
    /// Each row holds the key for Send, the full event name and the parameters as key=value pairs
    /// in sending order. Pairs are split at spaces and at the equals sign, so values must contain
    /// neither. A star means only the key and its position are checked, as for send_time.
    /// </summary>
    public static TheoryData<string, string, string> Vocabulary => new TheoryData<string, string, string>
    {
        { "request", "max_banner_request", "unit_id=u session_id=S" },
        { "respond", "max_banner_answer", "delay=12 unit_id=u status=Success error_description=none session_id=S" },
        { "show", "max_banner_show", "delay=3 placement=p unit_id=u status=Skip error_description=e send_time=* session_id=S" },
        { "click", "max_banner_click", "placement=p unit_id=u session_id=S" },
        { "expire", "max_banner_expire", "unit_id=u delay=40 session_id=S" },
        { "availability", "max_banner_availability_check", "ad_availability_status=False session_id=S placement=p error_description=e send_time=* eventId=535" },
        { "session_finish", "session_finish", "time=61 session_id=S" },
        { "level_start", "level_start", "level_number=7 session_id=S level_id=owl" },
        { "level_start_no_id", "level_start", "level_number=7 session_id=S extra=1" },
        { "level_finish", "level_finish", "level_number=7 time=95 status=Complete session_id=S level_id=owl" },
        { "sublevel_start", "sublevel_start", "sublevel_number=2 level_number=7 session_id=S" },
        { "sublevel_finish", "sublevel_finish", "sublevel_number=2 time=9 status=Exit level_number=7 session_id=S level_id=owl" },
        { "unlock", "unlock_content", "level_number=7 unlock_type=DailyGift category=art name=owl session_id=S" },
    };

    [Theory]
    [MemberData(nameof(Vocabulary))]
    public void EachSenderNamesItsEventAndOrdersItsParameters(string sender, string expectedName, string expectedParameters)
    {
        Send(sender);

        // Assert.Single also proves that a sender sends exactly one event.
        Assert.Equal("event all " + expectedName, Assert.Single(_processor.Calls));
        var parameters = _processor.Parameters.Single()!;
        var expected = expectedParameters.Split(' ');
        // Compares the keys as a sequence, so a missing, extra or reordered parameter fails here
        // before any value is looked at.
        Assert.Equal(expected.Select(pair => pair.Split('=')[0]), parameters.Keys);
        foreach (var pair in expected.Select(text => text.Split('=')).Where(pair => pair[1] != "*"))
        {
            Assert.Equal(pair[1], parameters[pair[0]]);
        }
    }

    [Fact]
    public void SessionStartMakesTheIdFromTheLocalClockAndLaterEventsCarryIt()
    {
        CommonEvents.SendSessionStart();
        CommonEvents.SendLevelStart(1, "owl", null);

        // The id is the number of milliseconds since DateTime.MinValue, about 63909097766535 for
        // Now, written with 17 decimals in the invariant culture. It replaces the "S" from the
        // constructor.
        var expected = (Now - DateTime.MinValue).TotalMilliseconds.ToString("F17", CultureInfo.InvariantCulture);
        Assert.Equal(expected, CommonEvents.sessionId);
        Assert.Equal(expected, _processor.Parameters[0]!["session_id"]);
        Assert.Equal(expected, _processor.Parameters[1]!["session_id"]);
    }

    [Fact]
    public void AnOptionalParameterRepeatingAFixedKeyFailsAndSendsNothing()
    {
        // level_number is already a fixed parameter, so the optional one collides with it. The
        // exception comes before anything is sent, so no half-filled event gets out.
        Assert.Throws<ArgumentException>(() => CommonEvents.SendLevelStart(1, null, new Dictionary<string, string> { ["level_number"] = "2" }));
        Assert.Empty(_processor.Calls);
    }

    /// <summary>
    /// Zero is the boundary and still counts as a conversion; -1 sends only the impression. JSON
    /// that cannot be parsed stops neither event.
    /// </summary>
    [Theory]
    [InlineData(-1f, "{\"network_name\":\"n\"}", "impression all af_max_ilrd_revenue")]
    [InlineData(0f, "{\"network_name\":\"n\"}", "impression all af_max_ilrd_revenue|conversion all ad_impression")]
    [InlineData(0.5f, "not json", "impression all af_max_ilrd_revenue|conversion all ad_impression")]
    public void ImpressionDataSendsTheConversionEventOnlyForARevenueNotBelowZero(float revenue, string json, string expected)
    {
        CommonEvents.SendImpressionData("max", json, "unit", revenue);

        // The order is part of the check: the impression goes first, then the conversion.
        Assert.Equal(expected.Split('|'), _processor.Calls);
    }

    /// <summary>
    /// The arguments have to match the values in Vocabulary, such as 12 for delay=12. An unknown
    /// key sends nothing, and the caller's Assert.Single then fails.
    /// </summary>
    private static void Send(string sender)
    {
        switch (sender)
        {
            case "request": CommonEvents.SendAdRequest("max", "banner", "u"); break;
            case "respond": CommonEvents.SendAdRespond("max", "banner", 12, "Success", "none", "u"); break;
            case "show": CommonEvents.SendAdShow("max", "banner", "Skip", 3, "e", "u", "p"); break;
            case "click": CommonEvents.SendAdClick("max", "banner", "u", "p"); break;
            case "expire": CommonEvents.SendAdExpire("max", "banner", 40, "u"); break;
            case "availability": CommonEvents.SendAdAvailabilityCheck("max", "banner", false, "p", "e"); break;
            case "session_finish": CommonEvents.SendSessionFinish(61); break;
            case "level_start": CommonEvents.SendLevelStart(7, "owl", null); break;
            // An empty level id leaves level_id out altogether, and the optional parameter comes
            // after session_id.
            case "level_start_no_id": CommonEvents.SendLevelStart(7, string.Empty, new Dictionary<string, string> { ["extra"] = "1" }); break;
            case "level_finish": CommonEvents.SendLevelFinish(7, 95, CommonEvents.LevelResult.Complete, "owl", null); break;
            case "sublevel_start": CommonEvents.SendSubLevelStart(7, 2, null); break;
            // The call takes the level before the sublevel, while the event lists sublevel_number
            // first.
            case "sublevel_finish": CommonEvents.SendSubLevelFinish(7, 2, 9, CommonEvents.LevelResult.Exit, "owl"); break;
            case "unlock": CommonEvents.SendUnlockContent(7, CommonEvents.UnlockType.DailyGift, "art", "owl"); break;
        }
    }
}
