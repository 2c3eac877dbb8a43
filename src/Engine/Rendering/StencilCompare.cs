namespace Tesselune.Engine;

/// <summary>Where a material's fragments may draw, against the value the stencil buffer holds there.</summary>
public enum StencilCompare
{
    /// <summary>Everywhere: with <see cref="StencilOp.Keep"/> the stencil buffer is neither read nor written.</summary>
    Always = 0,

    /// <summary>Only where the stencil holds the material's reference value: inside a mask.</summary>
    Equal = 1,

    /// <summary>Only where the stencil holds another value: outside a mask.</summary>
    NotEqual = 2,
}
