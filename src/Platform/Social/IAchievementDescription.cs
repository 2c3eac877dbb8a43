/*
 * Describes an achievement for display; callers can set only id and must allow for a null image.
 */
namespace Tesselune.Platform.Social;

/// <summary>The fixed facts of an achievement.</summary>
public interface IAchievementDescription
{
    string id { get; set; }

    string title { get; }

    object? image { get; }

    string achievedDescription { get; }

    string unachievedDescription { get; }

    bool hidden { get; }

    int points { get; }
}
