namespace Tesselune.Shell.Text;

/// <summary>The label shader's variants; any but Alpha gives a label a material of its own.</summary>
public enum ShaderVariant
{
    Alpha = 0,
    AlphaScaleFX = 1,
    AlphaAriseScaleFX = 2,
}
