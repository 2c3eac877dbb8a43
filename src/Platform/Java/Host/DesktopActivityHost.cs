namespace Tesselune.Platform.Java.Host;

/// <summary>The current activity object of the player class.</summary>
public sealed class DesktopActivityHost
{
    private readonly ContentResolverHost _resolver = new ContentResolverHost();

    public ContentResolverHost getContentResolver() => _resolver;
}
