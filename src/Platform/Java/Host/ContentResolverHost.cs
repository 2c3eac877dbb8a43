namespace Tesselune.Platform.Java.Host;

/// <summary>The activity's content resolver: only a token for the settings calls.</summary>
public sealed class ContentResolverHost
{
}
