/*
 * Lays the meshes of a library folder out in a grid of fixed cells and saves the grid as one PNG.
 * Write reads each mesh file back from disk, so the files must exist before it runs, and has
 * MeshRasterizer paint it into a square. It copies that square into a shared pixel array whose row
 * 0 is the bottom row, and DrawText blends the label into the same array. The array becomes a
 * texture only after the last cell is done.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.ArtworkTool;

/// <summary>Every artwork of the library drawn small, with its name and piece count under it, in one PNG.</summary>
internal static class ContactSheet
{
    public const int CELL = 200;
    public const int COLUMNS = 8;
    private const int LABEL = 28;
    private const int GAP = 8;
    private const int TEXT_SIZE = 18;
    private const string FONT = "Fonts/PT_Sans-Bold";

    public static void Write(string libraryFolder, IReadOnlyList<string> names, string sheetPath)
    {
        var font = Resources.Load<Font>(FONT) ?? throw new ToolException($"the font {FONT} is missing from the resources");
        // Rounds up so that a part-filled last row gets its space: 9 names give (9 + 7) / 8 = 2
        // rows, a width of 8 * 208 + 8 = 1672 and a height of 2 * 236 + 8 = 480.
        var rows = (names.Count + COLUMNS - 1) / COLUMNS;
        var width = COLUMNS * (CELL + GAP) + GAP;
        var height = rows * (CELL + LABEL + GAP) + GAP;
        var sheet = new Color32[width * height];
        Array.Fill(sheet, new Color32(245, 242, 236, 255));
        for (var i = 0; i < names.Count; i++)
        {
            var records = PhotoArtworkFile.Read(Path.Combine(libraryFolder, names[i] + LibraryMeshFile.EXTENSION));
            var picture = MeshRasterizer.Draw(records.Positions, records.Colors, CELL);
            var left = GAP + (i % COLUMNS * (CELL + GAP));
            // Rows count from the bottom of the picture; the first artwork goes top left.
            var top = height - GAP - (i / COLUMNS * (CELL + LABEL + GAP));
            var bottom = top - CELL;
            for (var y = 0; y < CELL; y++)
            {
                for (var x = 0; x < CELL; x++)
                {
                    var p = picture[(y * CELL) + x];
                    // The rasterizer leaves alpha 0 where no triangle lies, so the sheet's
                    // background stays visible there.
                    if (p.a > 0)
                    {
                        sheet[((bottom + y) * width) + left + x] = p;
                    }
                }
            }

            DrawText(sheet, width, font, $"{names[i]}  {records.Positions.Length / 3}", left + 2, bottom - LABEL + 8);
        }

        var texture = new Texture2D(width, height);
        texture.SetPixels32(sheet);
        File.WriteAllBytes(sheetPath, texture.EncodeToPNG());
    }

    private static void DrawText(Color32[] sheet, int width, Font font, string text, int x, int baseline)
    {
        // The characters are requested before the atlas is fetched, because the pixels copied
        // below must already hold their glyphs.
        font.RequestCharactersInTexture(text, TEXT_SIZE);
        var atlas = font.GetTexture(TEXT_SIZE);
        var atlasPixels = atlas.GetPixels32();
        var ink = new Color32(46, 49, 66, 255);
        foreach (var c in text)
        {
            if (!font.GetCharacterInfo(c, out var glyph, TEXT_SIZE))
            {
                continue;
            }

            var ax = (int)MathF.Round(glyph.uvBottomLeft.x * atlas.width);
            var ay = (int)MathF.Round(glyph.uvBottomLeft.y * atlas.height);
            var top = (int)MathF.Round(glyph.uvTopLeft.y * atlas.height);
            // A glyph may lie upside down in the atlas, which shows as its top edge having the
            // lower row. With ay 20 and top 8, the glyph's lowest row is then read from row 19 and
            // its highest from row 8.
            var flipped = top < ay;
            for (var gy = 0; gy < glyph.glyphHeight; gy++)
            {
                for (var gx = 0; gx < glyph.glyphWidth; gx++)
                {
                    var sy = flipped ? ay - 1 - gy : ay + gy;
                    var sx = ax + gx;
                    if (sx < 0 || sy < 0 || sx >= atlas.width || sy >= atlas.height)
                    {
                        continue;
                    }

                    var coverage = atlasPixels[(sy * atlas.width) + sx].a / 255f;
                    var px = x + glyph.minX + gx;
                    var py = baseline + glyph.minY + gy;
                    // Without the test against width, text running off the right edge would go on
                    // at the left of the next row up.
                    if (coverage <= 0f || px < 0 || px >= width || py < 0 || (py * width) + px >= sheet.Length)
                    {
                        continue;
                    }

                    ref var target = ref sheet[(py * width) + px];
                    target = new Color32(
                        (byte)((ink.r * coverage) + (target.r * (1f - coverage))),
                        (byte)((ink.g * coverage) + (target.g * (1f - coverage))),
                        (byte)((ink.b * coverage) + (target.b * (1f - coverage))),
                        255);
                }
            }

            x += glyph.advance;
        }
    }
}
