using Tesselune.Engine;
using Tesselune.General;

namespace Tesselune.Foundation.Geometry;

/// <summary>
/// The game's own float-colour helpers, the same as the module set's but with random colours from the
/// game's shared generator.
/// </summary>
public static class ColorExtensions
{
    public const float EPSILON = 1e-6f;

    /// <summary>r, g and b each uniform in [0, 1); alpha 1.</summary>
    public static Color Random => new((float)Help.Random.NextDouble(), (float)Help.Random.NextDouble(), (float)Help.Random.NextDouble(), 1f);

    /// <summary>r, g and b plus shift, each kept within [0, 1]; alpha kept.</summary>
    public static Color Shift(this Color c, float shift) => ColorExtension.Shift(c, shift);

    public static Color SetR(this Color c, float value) => ColorExtension.SetR(c, value);

    public static Color SetG(this Color c, float value) => ColorExtension.SetG(c, value);

    public static Color SetB(this Color c, float value) => ColorExtension.SetB(c, value);

    public static Color SetOpacity(this Color c, float value) => ColorExtension.SetA(c, value);
}
