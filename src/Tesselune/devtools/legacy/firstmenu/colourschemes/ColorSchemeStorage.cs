using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;

namespace ColorSchemeEditor;

/// <summary>The first menu's colour schemes, as the game ships them; edits live in memory only.</summary>
public class ColorSchemeStorage : SettingsAsset
{
    private static ColorSchemeStorage? instance;

    public List<ColorScheme> schemes = new();

    static ColorSchemeStorage()
    {
        EngineLoop.Resetting += static () => instance = null;
    }

    /// <summary>The asset, or an empty storage with a warning when the game ships none.</summary>
    public static ColorSchemeStorage Instance
    {
        get
        {
            instance ??= Load();
            if (instance is null)
            {
                CustomDebug.LogWarning("No instance of " + FileName + " found, using default values");
                instance = new ColorSchemeStorage();
            }

            return instance;
        }
    }

    public static bool DoesInstanceExist => (instance ??= Load()) is not null;

    public List<ColorScheme> Schemes => schemes;

    protected static string FileName => nameof(ColorSchemeStorage);

    public int GetMaxSchemeId()
    {
        var max = -1;
        foreach (var scheme in schemes)
        {
            max = System.Math.Max(max, scheme.schemeId);
        }

        return max;
    }

    /// <summary>Puts a storage in place of the resource, as a game that builds its schemes in code would.</summary>
    internal static void Use(ColorSchemeStorage? storage) => instance = storage;

    private static ColorSchemeStorage? Load() => Resources.Load<ColorSchemeStorage>(FileName);
}
