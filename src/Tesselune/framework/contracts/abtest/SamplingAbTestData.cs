/*
 * Supplies the event names open to sampling and a drop percentage, with built-in defaults that
 * apply until another value is assigned. Each new instance starts at 95 and gets its own copy of
 * the shared default name list. Callers read and replace both values through virtual properties,
 * so a derived test can substitute its own. Nothing here drops an event; the class just carries
 * the two values.
 */
using System.Collections.Generic;

namespace Modules.AbTest;

/// <summary>Which analytics events sampling may drop, and what share of them.</summary>
public class SamplingAbTestData : IAbTestData
{
    /// <summary>
    /// Shared by all instances, so it serves as a template that is copied and not handed out. The
    /// three ad prefixes do not cover the same steps: the _expire names exist for mopub alone, and
    /// huawei has no _try_show names. Add a new event name in full, since counters such as
    /// matches_count_1 and matches_count_15 are separate entries.
    /// </summary>
    private static readonly string[] DefaultDropEvents =
    {
        "mopub_interstitial_availability_check",
        "level_finish",
        "sublevel_finish",
        "level_start",
        "sublevel_start",
        "mopub_interstitial_request",
        "mopub_interstitial_answer",
        "mopub_video_request",
        "mopub_video_answer",
        "mopub_interstitial_show",
        "mopub_video_show",
        "mopub_video_availability_check",
        "mopub_interstitial_click",
        "mopub_video_click",
        "mopub_banner_availability_check",
        "mopub_banner_show",
        "mopub_banner_click",
        "af_mopub_video_reward_placement_show",
        "af_mopub_video_reward",
        "matches_count_1",
        "matches_count_3",
        "matches_count_7",
        "matches_count_15",
        "matches_count_30",
        "sessions_count_3",
        "matches_count_60",
        "matches_count_80",
        "matches_count_100",
        "sessions_count_10",
        "sessions_count_15",
        "sessions_count_20",
        "sessions_count_30",
        "chests9_finish",
        "chest_finish",
        "lottery_finish",
        "upgrade_purchased",
        "collection_open_by_button",
        "collection_item_selected",
        "piggy_bank_finish",
        "mopub_interstitial_try_show",
        "mopub_interstitial_close",
        "mopub_video_try_show",
        "mopub_video_close",
        "mopub_interstitial_expire",
        "mopub_video_expire",
        "max_interstitial_availability_check",
        "max_interstitial_request",
        "max_interstitial_answer",
        "max_video_request",
        "max_video_answer",
        "max_interstitial_show",
        "max_video_show",
        "max_video_availability_check",
        "max_interstitial_click",
        "max_video_click",
        "max_banner_availability_check",
        "max_banner_show",
        "max_banner_click",
        "af_max_video_reward_placement_show",
        "af_max_video_reward",
        "max_interstitial_try_show",
        "max_interstitial_close",
        "max_video_try_show",
        "max_video_close",
        "huawei_interstitial_availability_check",
        "huawei_interstitial_request",
        "huawei_interstitial_answer",
        "huawei_video_request",
        "huawei_video_answer",
        "huawei_interstitial_show",
        "huawei_video_show",
        "huawei_video_availability_check",
        "huawei_interstitial_click",
        "huawei_video_click",
        "huawei_banner_availability_check",
        "huawei_banner_show",
        "huawei_banner_click",
        "af_huawei_video_reward_placement_show",
        "af_huawei_video_reward",
        "huawei_interstitial_close",
        "huawei_video_close",
    };

    /// <summary>
    /// A percentage on a 0 to 100 scale, not a fraction: 95 means 95 of 100, leaving 5.
    /// </summary>
    private int samplingDropPercent = 95;
    /// <summary>
    /// The List constructor copies the array, so adding or removing a name on one instance leaves
    /// the defaults of the others intact.
    /// </summary>
    private List<string> samplingDropEvents = new List<string>(DefaultDropEvents);

    /// <summary>
    /// The setter stores the number without a range check, so whoever assigns it must keep it
    /// meaningful as a percentage.
    /// </summary>
    public virtual int SamplingDropPercent
    {
        get => samplingDropPercent;
        set => samplingDropPercent = value;
    }

    /// <summary>
    /// The getter returns the live list, so a caller that edits it changes this instance. The
    /// setter replaces the defaults and does not merge with them; a name missing from the new list
    /// is no longer listed.
    /// </summary>
    public virtual List<string> SamplingDropEvents
    {
        get => samplingDropEvents;
        set => samplingDropEvents = value;
    }
}
