using System;

namespace CrossPromo;

/// <summary>The places where an in-game video window can stand.</summary>
[Flags]
public enum Placement
{
    None = 0,
    InGame = 1,
    MainMenu = 2,
    StartLevel = 4,
    FinishLevel = 8,
    RewardedWindow = 16,
}
