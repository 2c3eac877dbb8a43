namespace Tesselune.Platform.Ads;

/// <summary>What the mediation SDK reports once it has started.</summary>
public sealed record MaxSdkConfiguration(string CountryCode);
