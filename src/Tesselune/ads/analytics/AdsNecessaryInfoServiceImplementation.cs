using System;
using Modules.General;
using Modules.Privacy;
using Tesselune.Framework.Events;

namespace Modules.Advertising;

/// <summary>
/// The ad module's own facts for its rules: whether the player's personal data were deleted and the player's
/// level, read from the privacy and statistics managers of the services container. Each manager is looked for at
/// every read until found, and its change event is joined then; the game gives its own facts instead.
/// </summary>
public class AdsNecessaryInfoServiceImplementation : IAdvertisingNecessaryInfo
{
    private IPrivacyManager? privacyManager;
    private IStatisticsManager? statisticsManager;

    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    /// <summary>The privacy manager's flag; false while none is registered.</summary>
    public bool IsPersonalDataDeleted => PrivacyManager?.WasPersonalDataDeleted ?? false;

    /// <summary>The statistics manager's level; -1 while none is registered.</summary>
    public int CurrentPlayerLevel => StatisticsManager?.CurrentLevelNumber ?? -1;

    private IPrivacyManager? PrivacyManager
    {
        get
        {
            if (privacyManager == null && Services.PrivacyManager is { } found)
            {
                privacyManager = found;
                EventDispatcher.Subscribe<PrivacyPersonalDataDeletingDetected>(_ => PrivacyManager_OnPersonalDataDeletingDetect());
            }

            return privacyManager;
        }
    }

    private IStatisticsManager? StatisticsManager
    {
        get
        {
            if (statisticsManager == null && Services.StatisticsManager is { } found)
            {
                statisticsManager = found;
                found.OnCurrentLevelChanged += StatisticsManager_OnCurrentLevelChanged;
            }

            return statisticsManager;
        }
    }

    public void PrivacyManager_OnPersonalDataDeletingDetect() => OnPersonalDataDeletingDetect?.Invoke();

    // The level is read again rather than taken from the event.
    private void StatisticsManager_OnCurrentLevelChanged(int level) => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
}
