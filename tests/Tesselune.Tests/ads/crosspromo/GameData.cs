/*
 * Supplies settable player facts to the tests; its events have empty accessors, so subscribing
 * does nothing and changes are not announced.
 */
using System;
using Modules.Advertising;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>The game's facts as the cross-promotion views read them.</summary>
public sealed class GameData : IAdvertisingNecessaryInfo
{
    public event Action? OnPersonalDataDeletingDetect
    {
        add { }
        remove { }
    }

    public event Action<int>? OnPlayerLevelUpdate
    {
        add { }
        remove { }
    }

    public bool IsPersonalDataDeleted { get; set; }

    /// <summary>
    /// High enough for the main menu window under the default experiment data.
    /// </summary>
    public int CurrentPlayerLevel { get; set; } = 5;
}
