/*
 * Holds one achievement's data and reports its progress through an ISocialGpgs. The data is either
 * copied from a NativeAchievement, with the percentage worked out from its steps or state, or
 * starts at defaults for the caller to fill in. ReportProgress sends the id and percentage as they
 * stand at the time of the call.
 */
using System;
using Tesselune.General;

namespace Modules.Gpgs;

/// <summary>A Play Games achievement with its description and the player's progress.</summary>
public class AchievementGpgs : IAchievementGpgs
{
    private readonly ISocialGpgs? socialGpgs;

    public AchievementGpgs(ISocialGpgs? socialGpgsImplementor)
    {
        socialGpgs = socialGpgsImplementor;
    }

    public AchievementGpgs(NativeAchievement achievement, ISocialGpgs? socialGpgsImplementor)
        : this(socialGpgsImplementor)
    {
        state = achievement.state;
        type = achievement.type;
        currentSteps = achievement.currentSteps;
        totalSteps = achievement.totalSteps;
        id = achievement.id ?? string.Empty;
        title = achievement.name ?? string.Empty;
        achievedDescription = achievement.description ?? string.Empty;
        unachievedDescription = achievement.description ?? string.Empty;
        // A value too large for an int wraps round instead of throwing, even in a checked build.
        points = unchecked((int)achievement.xpValue);
        lastReportedDate = achievement.LastReportedDate;
        // IsIncremental and the sums below read properties set above, so those assignments must
        // come first.
        if (IsIncremental)
        {
            // The cast comes before the division to keep the fraction: 3 of 8 steps gives 37.5,
            // where whole-number division would give 0. A total of zero or less counts as no
            // progress.
            percentCompleted = totalSteps <= 0 ? 0d : (double)currentSteps / totalSteps * 100d;
        }
        else
        {
            percentCompleted = state == AchievementState.Unlocked ? 100d : 0d;
        }
    }

    public AchievementState state { get; set; }

    public AchievementType type { get; set; }

    public int currentSteps { get; set; }

    public int totalSteps { get; set; }

    public string id { get; set; } = string.Empty;

    public string title { get; private set; } = string.Empty;

    public double percentCompleted { get; set; }

    public DateTime lastReportedDate { get; private set; }

    public string achievedDescription { get; private set; } = string.Empty;

    public string unachievedDescription { get; private set; } = string.Empty;

    public int points { get; private set; }

    public object? image => null;

    public bool IsIncremental => type == AchievementType.Incremental;

    /// <summary>
    /// Follows state alone; setting percentCompleted to 100 does not make this true.
    /// </summary>
    public bool completed => state == AchievementState.Unlocked;

    public bool hidden => state == AchievementState.Hidden;

    public void ReportProgress(Action<bool>? callback)
    {
        if (IsIncremental)
        {
            throw new NotImplementedException();
        }

        // Without an implementor the callback gets false before this method returns.
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Can't report progress for achievement!");
            callback?.Invoke(false);
            return;
        }

        socialGpgs.ReportProgress(id, percentCompleted, callback);
    }
}
