namespace Modules.AbTest;

/// <summary>Whether an A/B test lets the application run.</summary>
public class RemoteAvailabilityAbTestData : IAbTestData
{
    public bool IsApplicationEnabled { get; set; } = true;

    public bool IsAppsflyerInitializationEnabled { get; set; } = true;
}
