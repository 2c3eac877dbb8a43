namespace Tesselune.Engine;

/// <summary>How a material's colour mixes with what the target already holds.</summary>
public enum BlendMode
{
    /// <summary>Colour by its alpha over the target; the target's alpha only grows, so opaque stays opaque.</summary>
    Alpha = 0,

    /// <summary>The colour is already multiplied by its alpha.</summary>
    Premultiplied = 1,

    /// <summary>Colour times alpha added to the target (glows, sparks).</summary>
    Additive = 2,

    /// <summary>The target multiplied by the colour (shadows, tints).</summary>
    Multiply = 3,

    /// <summary>The colour replaces the target, alpha included.</summary>
    Opaque = 4,
}
