namespace Modules.Gpgs;

/// <summary>The state of an achievement.</summary>
public enum AchievementState
{
    Unlocked = 0,
    Revealed = 1,
    Hidden = 2,
}
