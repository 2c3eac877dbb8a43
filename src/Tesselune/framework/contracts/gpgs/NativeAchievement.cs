/*
 * Holds achievement data in public fields, with a computed date and a text form for logs.
 */
using System;

namespace Modules.Gpgs;

/// <summary>An achievement as the Java plug-in reports it.</summary>
public class NativeAchievement
{
    /// <summary>
    /// Marked as UTC, and AddMilliseconds keeps that kind, so LastReportedDate is UTC too.
    /// </summary>
    public static readonly DateTime UnixEpoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string? id;
    public string? name;
    public string? description;
    public long xpValue;
    public AchievementState state;
    public AchievementType type;
    public long lastUpdatedTimestamp;
    public int currentSteps;
    public int totalSteps;
    public string? revealedImageUri;
    public string? unlockedImageUri;

    /// <summary>
    /// Computed on each read. The timestamp counts milliseconds: 86,400,000 gives 2 January 1970,
    /// 00:00 UTC, and an unset 0 gives the epoch itself.
    /// </summary>
    public DateTime LastReportedDate => UnixEpoch.AddMilliseconds(lastUpdatedTimestamp);

    public override string ToString()
    {
        // Null strings join as empty text, so a partly filled achievement can still be printed.
        return "LNativeAchievement] id=" + id + ", name=" + name + ", description=" + description + ", "
            + string.Format("{0}={1}, {2}={3}, {4}={5}, ", "xpValue", xpValue, "state", state, "type", type)
            + string.Format("{0}={1}, steps={2}/{3}, ", "lastUpdatedTimestamp", lastUpdatedTimestamp, currentSteps, totalSteps)
            + "revealedImageUri=" + revealedImageUri + ", unlockedImageUri=" + unlockedImageUri + ".";
    }
}
