using Tesselune.Engine;
using Tesselune.General;

namespace Tesselune.Foundation.Geometry;

/// <summary>
/// The game's own byte-colour helpers, the same as the module set's but with random colours from the
/// game's shared generator.
/// </summary>
public static class Color32Extensions
{
    /// <summary>r, g and b each uniform in [0, 256); alpha 255.</summary>
    public static Color32 Random => new((byte)Help.Random.Next(256), (byte)Help.Random.Next(256), (byte)Help.Random.Next(256), 255);

    public static Color32 SetR(this Color32 c, byte value) => Color32Extension.SetR(c, value);

    public static Color32 SetG(this Color32 c, byte value) => Color32Extension.SetG(c, value);

    public static Color32 SetB(this Color32 c, byte value) => Color32Extension.SetB(c, value);

    public static Color32 SetOpacity(this Color32 c, byte value) => Color32Extension.SetA(c, value);

    /// <summary>Packed as 0xAARRGGBB.</summary>
    public static uint ToUInt(this Color32 c) => Color32Extension.ToUInt(c);

    /// <summary>Unpacks 0xAARRGGBB.</summary>
    public static Color32 ToColor32(this uint color) => Color32Extension.ToColor32(color);

    /// <summary>r, g and b raised by shift and limited to 255; alpha kept.</summary>
    public static Color32 Shift(this Color32 c, byte shift) => Color32Extension.Shift(c, shift);
}
