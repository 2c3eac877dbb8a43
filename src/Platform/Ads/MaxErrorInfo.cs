namespace Tesselune.Platform.Ads;

/// <summary>Why the mediation SDK could not load or show an ad.</summary>
public sealed record MaxErrorInfo(string Message, string LoadFailureInfo);
