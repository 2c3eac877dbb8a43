using System;

namespace Modules.General;

/// <summary>Finds the player's country and stores it in the statistics.</summary>
public interface IGeoService
{
    void Initialize(IStatisticsManager statisticsManager, Action<bool> onComplete);
}
