using System;

namespace Tesselune.Engine;

/// <summary>The quality level the game picks at run time: 0 is the cheap level, 1 the full one.</summary>
public static class QualitySettings
{
    public const int DEFAULT_LEVEL = 1;

    private static readonly string[] s_names = { "Eco", "Full" };
    private static int s_level = DEFAULT_LEVEL;

    static QualitySettings()
    {
        EngineLoop.Resetting += () => s_level = DEFAULT_LEVEL;
    }

    public static string[] names => (string[])s_names.Clone();

    public static int GetQualityLevel() => s_level;

    /// <summary>Levels outside the known ones are clamped; expensive changes take effect at once either way.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        s_level = Math.Clamp(index, 0, s_names.Length - 1);
    }
}
