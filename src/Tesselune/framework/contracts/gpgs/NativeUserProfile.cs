/*
 * Holds a player's names, title and image addresses as nullable strings.
 */
namespace Modules.Gpgs;

/// <summary>A player profile as the Java plug-in reports it.</summary>
public struct NativeUserProfile
{
    public string? id;
    public string? name;
    public string? displayName;
    public string? title;
    public string? iconImageUri;
    public string? hiResImageUri;

    public override string ToString()
    {
        // Null fields print as empty text, so a default value of the struct can be printed too.
        return "[NativeUserProfile] id = " + id + ", name = " + name + ", displayName = " + displayName + ", title = " + title
            + ", iconImageUri = " + iconImageUri + ", hiResImageUri = " + hiResImageUri + ".";
    }
}
