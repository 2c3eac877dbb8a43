/*
 * Generates meshes from two kinds of synthetic pictures at three levels of detail and compares a
 * hash of the full output with a stored value. The inputs must therefore be identical on every
 * run, which is why the noise has a fixed seed. Hash writes the output arrays as raw bytes in a
 * fixed order, so changing that order or the noise formula changes the expected values too.
 */
using System;
using System.IO;
using System.Security.Cryptography;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>
/// Pins the whole output of known pictures, so that a change of the crop, resize, inside test, colour
/// or centring steps shows even where the layout checks still hold.
/// </summary>
public sealed class GeneratedMeshHashTests
{
    [Theory]
    [InlineData("shapes", 720, 720, 0f, "C4024ED12148A03F")]
    [InlineData("shapes", 720, 720, 0.5f, "B36A592F98AB8354")]
    [InlineData("shapes", 720, 720, 1f, "F6F6E99656D7DBFB")]
    [InlineData("shapes", 640, 480, 0f, "211DB0DB9214EFE8")]
    [InlineData("shapes", 640, 480, 0.5f, "CFDD822A44FB54DA")]
    [InlineData("shapes", 640, 480, 1f, "5AEBF0CC02071723")]
    [InlineData("noise", 301, 450, 0f, "EBE09EAB4A321226")]
    [InlineData("noise", 301, 450, 0.5f, "A03DF1444ADFDE1E")]
    [InlineData("noise", 301, 450, 1f, "6FD4AE83EAA520CD")]
    [InlineData("noise", 150, 100, 0f, "E6600A1114B76B26")]
    [InlineData("noise", 150, 100, 0.5f, "99C4C5E9F30AEC02")]
    [InlineData("noise", 150, 100, 1f, "DF598A82C56E4BF0")]
    public void OutputOfAKnownPictureStaysTheSame(string kind, int width, int height, float lod, string expected)
    {
        // Any kind other than "shapes" selects the noise picture.
        Color32[] picture = kind == "shapes" ? PhotoPicture.Shapes(width, height) : Noise(width, height);
        var input = new PictureData { Colors = picture, Width = width, Height = height, LOD = lod };
        var output = new PuzzleMeshData();

        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, output));

        Assert.Equal(expected, Hash(output));
    }

    // Gradients, bright blobs and seeded noise: many edges of every strength.
    private static Color32[] Noise(int width, int height)
    {
        // A fixed seed repeats the same sequence. One number is drawn per pixel, so the result
        // also depends on the order in which Make visits the pixels.
        var random = new Random(11);
        return PhotoPicture.Make(width, height, (x, y) =>
        {
            double u = (double)x / width;
            double v = (double)y / height;
            bool blob = Math.Sin(u * 19.0) * Math.Cos(v * 13.0) > 0.55;
            // The upper bound of Next is exclusive, so the noise runs from -20 to 19. At x = 0, y
            // = 0 there is no blob and the level lies between 30 and 69. Near the far corner a
            // blob could exceed 255, hence the clamp before the byte casts.
            int level = Math.Clamp((int)(50 + 90 * u + 50 * v) + (blob ? 100 : 0) + random.Next(-20, 20), 0, 255);
            return new Color32((byte)level, (byte)(255 - level), (byte)(level / 2 + 60), 255);
        });
    }

    private static string Hash(PuzzleMeshData data)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // Floats go in with their exact bits, so even a difference in the last digit of one
            // coordinate gives another hash.
            foreach (Vector3 v in data.Vertices!)
            {
                writer.Write(v.x);
                writer.Write(v.y);
                writer.Write(v.z);
            }

            foreach (int t in data.Triangles!)
            {
                writer.Write(t);
            }

            foreach (Vector3 n in data.Normals!)
            {
                writer.Write(n.x);
                writer.Write(n.y);
                writer.Write(n.z);
            }

            foreach (Color32 c in data.Colors!)
            {
                writer.Write(c.r);
                writer.Write(c.g);
                writer.Write(c.b);
                writer.Write(c.a);
            }

            foreach (Vector2 uv in data.UVs!)
            {
                writer.Write(uv.x);
                writer.Write(uv.y);
            }
        }

        // The inner writer is disposed by now, so its data has reached the stream, which leaveOpen
        // kept usable. Sixteen hex digits are the first 8 bytes of the SHA-256 value.
        return Convert.ToHexString(SHA256.HashData(stream.ToArray()))[..16];
    }
}
