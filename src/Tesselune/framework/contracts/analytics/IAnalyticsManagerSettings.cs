namespace Modules.Analytics;

/// <summary>The back ends analytics starts with.</summary>
public interface IAnalyticsManagerSettings
{
    IAnalyticsService[] Services { get; }
}
