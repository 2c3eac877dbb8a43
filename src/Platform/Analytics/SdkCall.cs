namespace Tesselune.Platform.Analytics;

/// <summary>One call an analytics SDK stand-in received, with its arguments as given.</summary>
public sealed record SdkCall(string Method, object?[] Args);
