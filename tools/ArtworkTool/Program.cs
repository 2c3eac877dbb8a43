/*
 * Entry point of the command line, with the commands convert, render and author. Main calls Run
 * and turns expected failures into one error message and exit code 1. Run picks the command by the
 * first argument and the argument count, and falls through to the usage text when nothing fits.
 * Author parses its own options, builds the library and can then draw a contact sheet from the
 * files just written. Progress goes to the writer passed in, errors to the error stream.
 */
using System;
using System.Globalization;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.ArtworkTool;

/// <summary>Command line: turns pictures into artwork mesh files and renders mesh files for a look.</summary>
public static class Program
{
    private const string Usage =
        "usage:\n" +
        "  artwork-tool convert <picture.png|jpg> <artwork.poly> [--lod <0..1>] [--render <preview.png>]\n" +
        "  artwork-tool render <artwork.poly> <preview.png>\n" +
        "  artwork-tool author [--list <library.tsv>] [--out <folder>] [--sheet <sheet.png>]";

    public static int Main(string[] args)
    {
        try
        {
            // Only the exception types named in the filter below become a short message; anything
            // else leaves Main unhandled, with its stack trace.
            return Run(args, Console.Out);
        }
        catch (Exception e) when (e is ToolException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    internal static int Run(string[] args, TextWriter output)
    {
        if (args.Length >= 3 && args[0] == "convert")
        {
            // Null means not given yet, which lets the loop notice a repeated option even if its
            // first value equals the default.
            float? lod = null;
            string? preview = null;
            for (int i = 3; i < args.Length; i++)
            {
                // Each option once: a second one would silently win over the first.
                if ((args[i] == "--lod" && lod is not null) || (args[i] == "--render" && preview is not null))
                {
                    throw new ToolException($"the option \"{args[i]}\" is given twice\n{Usage}");
                }

                if (args[i] == "--lod" && i + 1 < args.Length)
                {
                    lod = ParseLod(args[++i]);
                }
                else if (args[i] == "--render" && i + 1 < args.Length)
                {
                    preview = args[++i];
                }
                else
                {
                    throw new ToolException($"unknown option \"{args[i]}\"\n{Usage}");
                }
            }

            float level = lod ?? 0.5f;
            int triangles = ArtworkConverter.Convert(args[1], args[2], level);
            output.WriteLine($"{args[2]}: {triangles} triangles (level of detail {level.ToString(CultureInfo.InvariantCulture)})");
            if (preview is not null)
            {
                // Renders from the mesh file just written rather than from the picture, so the
                // preview shows what the file holds.
                ArtworkConverter.Render(args[2], preview);
                output.WriteLine($"{preview}: rendered");
            }

            return 0;
        }

        if (args.Length >= 1 && args[0] == "author")
        {
            return Author(args, output);
        }

        if (args.Length == 3 && args[0] == "render")
        {
            ArtworkConverter.Render(args[1], args[2]);
            output.WriteLine($"{args[2]}: rendered");
            return 0;
        }

        throw new ToolException(Usage);
    }

    // The list sits beside the tool's sources; the library goes to the game's resources.
    private static int Author(string[] args, TextWriter output)
    {
        var list = Path.Combine(Application.assetsPath, "..", "tools", "ArtworkTool", "library.tsv");
        var folder = Path.Combine(Application.resourcesPath, "Library");
        string? sheet = null;
        for (int i = 1; i < args.Length; i++)
        {
            // Every option here takes a value, so this one test covers each ++i in the switch.
            if (i + 1 >= args.Length)
            {
                throw new ToolException($"the option \"{args[i]}\" needs a value\n{Usage}");
            }

            switch (args[i])
            {
                // Stands first because it has to win over the plain cases. The search covers the
                // arguments from index 1 up to the one before this: in "author --out a --out b"
                // the second --out is at index 3, and indexes 1 and 2 are searched, which finds
                // the first.
                case "--list" or "--out" or "--sheet" when Array.IndexOf(args, args[i], 1, i - 1) >= 0:
                    throw new ToolException($"the option \"{args[i]}\" is given twice\n{Usage}");
                case "--list":
                    list = args[++i];
                    break;
                case "--out":
                    folder = args[++i];
                    break;
                case "--sheet":
                    sheet = args[++i];
                    break;
                default:
                    throw new ToolException($"unknown option \"{args[i]}\"\n{Usage}");
            }
        }

        var built = LibraryAuthor.Build(LibraryList.Read(list), folder, output);
        output.WriteLine($"{folder}: {built.Count} artworks");
        if (sheet is not null)
        {
            // The names keep the list's order, so the sheet shows the artworks in library order.
            ContactSheet.Write(folder, built.ConvertAll(b => b.Name), sheet);
            output.WriteLine($"{sheet}: contact sheet");
        }

        return 0;
    }

    private static float ParseLod(string text)
    {
        // The range test is written as a negated "inside" because float parsing accepts NaN, for
        // which every comparison is false; testing for below 0 or above 1 would let it through.
        // The invariant culture makes 0.5 read the same on every system.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float lod) || !(lod >= 0f && lod <= 1f))
        {
            throw new ToolException($"the level of detail must be a number from 0 to 1, not \"{text}\"");
        }

        return lod;
    }
}
