namespace Tesselune.Engine;

/// <summary>Requested pixel format; every texture is kept as RGBA32, so the others only say what the caller meant.</summary>
public enum TextureFormat
{
    Alpha8 = 1,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
}
