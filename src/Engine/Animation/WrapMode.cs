namespace Tesselune.Engine;

/// <summary>What a legacy animation does at the end of its clip.</summary>
public enum WrapMode
{
    Once = 1,
    Loop = 2,
    ClampForever = 8,
}
