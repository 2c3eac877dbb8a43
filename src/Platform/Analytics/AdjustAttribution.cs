namespace Tesselune.Platform.Analytics;

/// <summary>The attribution the Adjust SDK knows for this install.</summary>
public sealed record AdjustAttribution(string Network, string Campaign, string Adgroup, string Creative);
