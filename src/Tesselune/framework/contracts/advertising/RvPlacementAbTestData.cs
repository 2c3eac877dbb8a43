namespace Modules.Advertising;

/// <summary>The rewarded-video settings of one placement from an A/B test.</summary>
public class RvPlacementAbTestData
{
    public RvPlacementAbTestData(string placementName, AbTestRvSettings rvSettings)
    {
        PlacementName = placementName;
        RvSettings = rvSettings;
    }

    public string PlacementName { get; }

    public AbTestRvSettings RvSettings { get; }
}
