using System;

namespace Modules.Advertising;

/// <summary>Facts the ad rules take from the game.</summary>
public interface IAdvertisingNecessaryInfo
{
    bool IsPersonalDataDeleted { get; }

    event Action OnPersonalDataDeletingDetect;

    int CurrentPlayerLevel { get; }

    event Action<int> OnPlayerLevelUpdate;
}
