namespace Tesselune.Platform.Social;

/// <summary>The social platform the game uses; none until one activates itself.</summary>
public static class Social
{
    public static ISocialPlatform? Active { get; set; }
}
