/*
 * Measures what importing very large pictures costs by starting the PictureMemoryChild program
 * under the time command and reading its peak memory. The nested Pictures fixture writes a
 * 48-megapixel JPEG, a folder with three copies of it and a flat PNG once, before the tests. Each
 * test gives a mode and one of those paths to Run, which returns the exit code, the joined output
 * and the peak in bytes. A separate process keeps the test host's own memory, including what
 * making the pictures took, out of the figure.
 */
using System;
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>The largest picture a player can bring, taken in a process of its own whose peak memory is measured.</summary>
[Collection(nameof(PictureMemoryTests))]
public sealed class PictureMemoryTests : IClassFixture<PictureMemoryTests.Pictures>
{
    /// <summary>The most a picture may cost the game, in resident memory at its peak.</summary>
    public const long BUDGET_BYTES = 600L * 1024 * 1024;

    private const string TimeCommand = "/usr/bin/time";

    private readonly Pictures _pictures;

    public PictureMemoryTests(Pictures pictures)
    {
        _pictures = pictures;
    }

    // A 48-megapixel photo as a phone's camera writes it (a full-quality JPEG, no chroma subsampling), picked and
    // triangulated; the same photo three times in the camera's folder.
    [Theory]
    [InlineData("pick", "photo")]
    [InlineData("camera", "frames")]
    public void APhoneCamerasLargestPhotoPassesWithinTheBudget(string mode, string picture)
    {
        // The camera mode takes the folder of frames, the pick mode a single file.
        var (exitCode, output, peak) = Run(mode, picture == "photo" ? _pictures.Photo : _pictures.Frames);

        Assert.True(exitCode == 0, output);
        // The 8000 x 6000 source shrinks to a height of 960: 8000 * 960 / 6000 = 1280. Picking
        // also cuts the square from it, hence 960 x 960.
        Assert.Contains(mode == "pick" ? "picture 960 x 960" : "frames 1280 x 960", output);
        Assert.True(peak < BUDGET_BYTES, $"peak {peak / (1024 * 1024)} MB for the {picture}");
    }

    [Fact]
    public void APictureOverTheBudgetIsRefusedBeforeItCostsAnything()
    {
        var (exitCode, output, peak) = Run("pick", _pictures.Huge);

        Assert.True(exitCode == PictureMemoryChild.Program.REFUSED, output);
        // At one byte per pixel, 16000 x 16000 already takes 256,000,000 bytes, more than this
        // limit of 209,715,200, so a child that decoded the picture before refusing it would fail
        // here.
        Assert.True(peak < 200L * 1024 * 1024, $"peak {peak / (1024 * 1024)} MB");
    }

    /// <summary>
    /// Runs the child to its end and fails the test if that takes over three minutes. The time
    /// command passes on the child's exit code, so ExitCode can be compared with the child's own
    /// constants.
    /// </summary>
    private (int ExitCode, string Output, long Peak) Run(string mode, string path)
    {
        Assert.True(File.Exists(TimeCommand), TimeCommand + " measures the peak; CI installs it (Debian's time)");
        var start = new ProcessStartInfo(TimeCommand)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // ArgumentList hands over each entry as one argument, so the space in the format and any
        // in a path need no quoting. DOTNET_HOST_PATH selects the host that runs the tests;
        // without it, dotnet is looked up on the path.
        foreach (var argument in new[] { "-f", "peak %M", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", typeof(PictureMemoryChild.Program).Assembly.Location, mode, path, _pictures.DataFolder })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs. If one filled up unread, the child would
        // block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the child did not end");
        process.WaitForExit();
        // The time command prints its report to standard error after the child has ended, so the
        // last matching line is the report even if the child wrote there too. %M counts kilobytes,
        // hence the factor 1024.
        var peakLine = errors.Result.Split('\n').Last(line => line.StartsWith("peak ", StringComparison.Ordinal));
        return (process.ExitCode, output.Result + errors.Result, long.Parse(peakLine["peak ".Length..]) * 1024);
    }

    /// <summary>The pictures, made once for the class.</summary>
    public sealed class Pictures : IDisposable
    {
        /// <summary>
        /// The folders must exist before files go into them; creating the data folder also creates
        /// its parent. The random name keeps parallel or earlier runs apart.
        /// </summary>
        public Pictures()
        {
            Folder = Path.Combine(Path.GetTempPath(), "tesselune-pictures-" + Guid.NewGuid().ToString("N"));
            DataFolder = Path.Combine(Folder, "data");
            Frames = Path.Combine(Folder, "camera");
            Directory.CreateDirectory(DataFolder);
            Directory.CreateDirectory(Frames);
            Photo = Path.Combine(Folder, "photo.jpg");
            File.WriteAllBytes(Photo, MakePhoto(8000, 6000));
            for (var i = 0; i < 3; i++)
            {
                File.Copy(Photo, Path.Combine(Frames, "frame_" + i + ".jpg"));
            }

            Huge = Path.Combine(Folder, "huge.png");
            File.WriteAllBytes(Huge, MakeFlatPng(16000, 16000));
        }

        public string Folder { get; }

        public string DataFolder { get; }

        public string Photo { get; }

        public string Frames { get; }

        public string Huge { get; }

        /// <summary>
        /// Runs after the last test of the class and removes the pictures together with whatever
        /// the child left in the data folder.
        /// </summary>
        public void Dispose() => Directory.Delete(Folder, true);

        private static byte[] MakePhoto(int width, int height)
        {
            var pixels = new Color32[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // The casts keep the low byte, so red at x = 40 is 280 - 256 = 24. The colours
                    // change from pixel to pixel, which gives the encoder detail to store.
                    pixels[(y * width) + x] = new Color32((byte)(x * 7), (byte)(y * 3), (byte)(x ^ y), 255);
                }
            }

            var texture = new Texture2D(width, height);
            texture.SetPixels32(pixels);
            return texture.EncodeToJPG(95);
        }

        // A grey picture whose rows all compress to nearly nothing: a small file that declares a huge picture.
        private static byte[] MakeFlatPng(int width, int height)
        {
            using var file = new MemoryStream();
            file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
            var header = new byte[13];
            BinaryPrimitives.WriteInt32BigEndian(header, width);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
            // Bit depth 8 with colour type 0 means one grey byte per pixel. The three bytes left
            // at zero select the standard compression and filtering and no interlacing.
            header[8] = 8;
            header[9] = 0;
            Chunk(file, "IHDR", header);
            using (var data = new MemoryStream())
            {
                // The compressor must be closed before the data is read, since closing writes the
                // last block and the trailer; leaveOpen keeps the memory stream usable after that.
                using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
                {
                    // A PNG row starts with a filter byte, here 0 for none, so a row is 16001
                    // bytes for 16000 pixels.
                    var row = new byte[width + 1];
                    for (var y = 0; y < height; y++)
                    {
                        zlib.Write(row);
                    }
                }

                Chunk(file, "IDAT", data.ToArray());
            }

            Chunk(file, "IEND", Array.Empty<byte>());
            return file.ToArray();
        }

        /// <summary>
        /// Writes length, type, body and a four-byte checksum field. The length counts the body
        /// alone, so IEND is written with 0.
        /// </summary>
        private static void Chunk(Stream file, string type, byte[] body)
        {
            var length = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
            file.Write(length);
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            file.Write(body);
            file.Write(new byte[4]);
        }
    }
}
