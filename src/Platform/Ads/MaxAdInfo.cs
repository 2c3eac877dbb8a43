namespace Tesselune.Platform.Ads;

/// <summary>What the mediation SDK tells of one ad.</summary>
public sealed record MaxAdInfo(string? NetworkName, double Revenue, string? CreativeIdentifier, string? AdUnitIdentifier, string? Placement);
