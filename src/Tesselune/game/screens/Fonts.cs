using Tesselune.Engine;

namespace Tesselune.Puzzle.Screens;

/// <summary>The game's two fonts, loaded from the resources on first use and again once a cached one is gone.</summary>
public static class Fonts
{
    public const string REGULAR = "Fonts/PT_Sans-Regular";
    public const string BOLD = "Fonts/PT_Sans-Bold";

    private static Font? s_regular;
    private static Font? s_bold;

    public static Font? PtSans_reg => Load(ref s_regular, REGULAR);

    public static Font? PtSans_bold => Load(ref s_bold, BOLD);

    private static Font? Load(ref Font? cached, string path)
    {
        if (!EngineObject.IsPresent(cached))
        {
            cached = Resources.Load<Font>(path);
        }

        return cached;
    }
}
