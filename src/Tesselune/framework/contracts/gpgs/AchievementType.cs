namespace Modules.Gpgs;

/// <summary>Whether an achievement unlocks at once or by steps.</summary>
public enum AchievementType
{
    Standart = 0,
    Incremental = 1,
}
