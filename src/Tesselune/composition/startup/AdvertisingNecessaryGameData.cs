using System;
using Modules.Advertising;
using Modules.Privacy;
using Tesselune.Shell.Stats;

namespace Tesselune.Shell.Startup;

/// <summary>The facts about the player that the ad rules need: the personal-data deletion and the level (matches played).</summary>
public class AdvertisingNecessaryGameData : IAdvertisingNecessaryInfo
{
    private bool _listening;

    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsPersonalDataDeleted => QzPrivacyManager.WasPersonalDataDeleted;

    public int CurrentPlayerLevel => StatsManager.Instance?.GameStats.MatchesCount ?? 0;

    /// <summary>Passes deletions and matches-count changes on; called once, after the start-up queue.</summary>
    public void InitListeners()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        QzPrivacyManager.OnPersonalDataDeletingDetect += () => OnPersonalDataDeletingDetect?.Invoke();
        GameStatistics.OnMatchesCountChanged += _ => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
    }
}
