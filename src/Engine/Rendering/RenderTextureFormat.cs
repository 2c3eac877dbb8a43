namespace Tesselune.Engine;

/// <summary>Colour format of a render texture; every one is kept as 8-bit RGBA by the backend.</summary>
public enum RenderTextureFormat
{
    ARGB32 = 0,
    Default = 7,
}
