using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;

namespace Tesselune.ArtworkTool;

/// <summary>One artwork line of the library list: where its picture comes from and how it is sold.</summary>
internal sealed record LibraryEntry(
    string Name,
    string Picture,
    string Category,
    ArtworkType Type,
    bool HardMode,
    int Cost,
    string Bundle,
    float Lod,
    Color32 Background);

/// <summary>One bundle line of the library list.</summary>
internal sealed record LibraryBundle(string Name, BundleType Type, Color Background, Color Glow, int PreviewIdx);

/// <summary>
/// The library list: tab-separated lines, "#" comments. "category NAME" lines give the category order;
/// "bundle NAME TYPE BACKGROUND GLOW PREVIEW" lines the bundles; "artwork NAME PICTURE CATEGORY TYPE COST
/// BUNDLE LOD BACKGROUND" lines the artworks in library order. TYPE is Free, Premium, Paid or HardMode;
/// BUNDLE is "-" for none; colours are #RRGGBB. A picture is "openclipart:path" or "skimage:file".
/// </summary>
internal sealed class LibraryList
{
    public List<string> Categories { get; } = new();

    public List<LibraryBundle> Bundles { get; } = new();

    public List<LibraryEntry> Artworks { get; } = new();

    public static LibraryList Read(string path)
    {
        var list = new LibraryList();
        var lineNumber = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var f = line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            try
            {
                switch (f[0])
                {
                    case "category" when f.Length == 2:
                        list.Categories.Add(f[1]);
                        break;
                    case "bundle" when f.Length == 6:
                        list.Bundles.Add(new LibraryBundle(f[1], Enum.Parse<BundleType>(f[2]), ParseColor(f[3]), ParseColor(f[4]), int.Parse(f[5], CultureInfo.InvariantCulture)));
                        break;
                    case "artwork" when f.Length == 9:
                        var hard = f[4] == "HardMode";
                        var type = hard ? ArtworkType.Premium : Enum.Parse<ArtworkType>(f[4]);
                        list.Artworks.Add(new LibraryEntry(
                            f[1],
                            f[2],
                            f[3],
                            type,
                            hard,
                            int.Parse(f[5], CultureInfo.InvariantCulture),
                            f[6] == "-" ? string.Empty : f[6],
                            float.Parse(f[7], CultureInfo.InvariantCulture),
                            ParseColor(f[8])));
                        break;
                    default:
                        throw new FormatException("unknown line");
                }
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                throw new ToolException($"{path}:{lineNumber}: {e.Message}: \"{line}\"");
            }
        }

        return list;
    }

    private static Color32 ParseColor(string text)
    {
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            throw new FormatException($"\"{text}\" is not a #RRGGBB colour");
        }

        return new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
    }
}
