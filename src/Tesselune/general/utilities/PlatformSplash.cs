/*
 * Describes one picture slot by values fixed at construction, plus a Texture that may be set
 * later. ToString builds a readable label from the description, the size and the orientation,
 * leaving out what is not given.
 */
using System.Text;
using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>One splash picture slot of a target platform (size, orientation, device), for tools.</summary>
public class PlatformSplash
{
    public PlatformSplash(string serializedPropertyName, string description, int width, int height, int targetDevice, PlatformSplashOrientation orientation)
    {
        SerializedPropertyName = serializedPropertyName;
        Description = description;
        Width = width;
        Height = height;
        TargetDevice = targetDevice;
        Orientation = orientation;
    }

    /// <summary>
    /// For slots without a fixed size: both dimensions become 0, so HasFixedSize is false.
    /// </summary>
    public PlatformSplash(string serializedPropertyName, string description, int targetDevice, PlatformSplashOrientation orientation)
        : this(serializedPropertyName, description, 0, 0, targetDevice, orientation)
    {
    }

    public string Description { get; }

    public string SerializedPropertyName { get; }

    /// <summary>0 means no fixed size.</summary>
    public int Width { get; }

    public int Height { get; }

    public PlatformSplashOrientation Orientation { get; }

    public int TargetDevice { get; }

    public Texture2D? Texture { get; set; }

    /// <summary>
    /// Both dimensions must be positive; 1080 by 0 counts as no fixed size and is left out of the
    /// label.
    /// </summary>
    public bool HasFixedSize => Width > 0 && Height > 0;

    /// <summary>"D (1080x1920, Portrait)"; a slot with neither size nor orientation gives the description and a blank.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        if (!string.IsNullOrWhiteSpace(Description))
        {
            text.Append(Description).Append(' ');
        }

        if (HasFixedSize)
        {
            text.Append('(').Append(Width).Append('x').Append(Height);
        }

        if (Orientation != PlatformSplashOrientation.Universal)
        {
            // Opens the bracket itself when no size has done so, giving "D (Portrait)". A
            // Universal slot with a size is closed by the branch below, giving "D (1080x1920)".
            text.Append(HasFixedSize ? ", " : "(").Append(Orientation).Append(')');
        }
        else if (HasFixedSize)
        {
            text.Append(')');
        }

        return text.ToString();
    }
}
