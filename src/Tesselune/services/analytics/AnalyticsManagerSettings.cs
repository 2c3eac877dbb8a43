using System;

namespace Modules.Analytics;

/// <summary>The back ends the game gives analytics, in the order they start.</summary>
public class AnalyticsManagerSettings : IAnalyticsManagerSettings
{
    public IAnalyticsService[] Services { get; set; } = Array.Empty<IAnalyticsService>();
}
