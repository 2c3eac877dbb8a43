/*
 * Holds the player level and the deletion flag that the ad rules ask for, and raises the matching
 * event when a test changes either one.
 */
using System;
using Modules.Advertising;

namespace Tesselune.Tests.Ads;

/// <summary>The game's facts for the ad rules, set by the test.</summary>
public sealed class FakeNecessaryInfo : IAdvertisingNecessaryInfo
{
    /// <summary>
    /// Level 1 lies above the rig's minimum of 0, so the level rules pass unless a test changes
    /// something.
    /// </summary>
    private int _level = 1;

    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsPersonalDataDeleted { get; private set; }

    public int CurrentPlayerLevel
    {
        get => _level;
        set
        {
            // Stored before the event, so listeners that read the property get the new level;
            // setting the same value raises the event too.
            _level = value;
            OnPlayerLevelUpdate?.Invoke(value);
        }
    }

    public void DeletePersonalData()
    {
        IsPersonalDataDeleted = true;
        OnPersonalDataDeletingDetect?.Invoke();
    }
}
