namespace Tesselune.Engine;

/// <summary>What a drawn fragment leaves in the stencil buffer.</summary>
public enum StencilOp
{
    /// <summary>The stencil stays as it was.</summary>
    Keep = 0,

    /// <summary>The stencil takes the material's reference value: the fragment draws a mask.</summary>
    Replace = 1,
}
