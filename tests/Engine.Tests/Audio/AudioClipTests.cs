/*
 * Tests AudioClip.Decode on WAV and Ogg files that the fixtures build in memory. The extension
 * passed in selects the decoder, and bytes it cannot use end in a FormatException. WAV clips hand
 * out their samples through GetData as floats in the range -1 to 1, while Ogg clips report only
 * their format and length.
 */
using System;
using System.Buffers.Binary;
using System.Text;
using Xunit;

namespace Tesselune.Engine.Tests.Audio;

public sealed class AudioClipTests : EngineTestBase
{
    [Fact]
    public void WavClipGivesFormatLengthAndSamples()
    {
        // Eight values over two channels make four frames, which last one second at 4 Hz. The
        // upper-case extension below shows that case does not matter.
        var file = WavFixture.Pcm16(2, 4, short.MaxValue, short.MinValue, 0, 16384, -16384, 0, 1, 2);

        var clip = AudioClip.Decode("beep", file, ".WAV");

        Assert.Equal("beep", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(4, clip.frequency);
        Assert.Equal(4, clip.samples);
        Assert.Equal(1f, clip.length);
        var data = new float[4];
        // The offset counts frames, not values: 1 skips the first two values, and 16384 / 32768
        // gives 0.5. Offset 4 is past the last frame, so nothing is read.
        Assert.True(clip.GetData(data, 1));
        Assert.Equal(new[] { 0f, 0.5f, -0.5f, 0f }, data);
        Assert.False(clip.GetData(data, 4));
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 becomes 127 / 128. 24-bit ones are signed and
    /// little-endian: 00 00 80 is -8388608, which scales to -1.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 127 / 128f })]
    [InlineData(24, new byte[] { 0, 0, 0x80, 0xFF, 0xFF, 0x7F }, new[] { -1f, 8388607 / 8388608f })]
    public void WavIntegerDepthsScaleToUnitRange(int bits, byte[] data, float[] expected)
    {
        var clip = AudioClip.Decode("x", WavFixture.Build(1, 1, 8000, bits, data, extraChunk: false), ".wav");

        var samples = new float[expected.Length];
        Assert.True(clip.GetData(samples, 0));
        Assert.Equal(expected, samples);
    }

    [Fact]
    public void FloatWavIsRead()
    {
        var data = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(data, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(4), -1f);

        // Format tag 3 marks IEEE float samples, which come through unscaled.
        var clip = AudioClip.Decode("x", WavFixture.Build(3, 1, 8000, 32, data, extraChunk: false), ".wav");

        var samples = new float[2];
        clip.GetData(samples, 0);
        Assert.Equal(new[] { 0.25f, -1f }, samples);
    }

    [Fact]
    public void TruncatedWavPlaysWhatItHolds()
    {
        var file = WavFixture.Pcm16(1, 8000, 1, 2, 3, 4);

        // Four 16-bit samples take 8 bytes. Losing 3 leaves 5, which is two whole samples and a
        // stray byte that is dropped.
        var clip = AudioClip.Decode("x", file.AsSpan(0, file.Length - 3).ToArray(), ".wav");

        Assert.Equal(2, clip.samples);
    }

    /// <summary>
    /// The second text has proper RIFF and WAVE marks and an empty data chunk, but no format chunk
    /// to say how to read it.
    /// </summary>
    [Theory]
    [InlineData("not a wave file at all")]
    [InlineData("RIFF\0\0\0\0WAVEdata\0\0\0\0")]
    public void BrokenWavIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => AudioClip.Decode("x", Encoding.ASCII.GetBytes(text), ".wav"));
    }

    [Fact]
    public void CompressedWavIsRefused()
    {
        // Tag 2 is ADPCM. The message is checked too, so that a refusal for some other reason does
        // not pass.
        var adpcm = WavFixture.Build(2, 1, 8000, 4, new byte[16], extraChunk: false);

        var error = Assert.Throws<FormatException>(() => AudioClip.Decode("x", adpcm, ".wav"));
        Assert.Contains("Unsupported", error.Message);
    }

    [Fact]
    public void OggVorbisLengthComesFromTheLastPage()
    {
        var file = OggFixture.Vorbis(channels: 2, frequency: 44100, totalFrames: 88200);

        var clip = AudioClip.Decode("music", file, ".ogg");

        Assert.Equal(2, clip.channels);
        Assert.Equal(44100, clip.frequency);
        Assert.Equal(2f, clip.length);
        // There is room for a value and the offset is valid, yet no samples are given for an Ogg
        // clip.
        Assert.False(clip.GetData(new float[1], 0));
    }

    [Fact]
    public void OggWithoutVorbisIsAFormatError()
    {
        // A well-formed Ogg page is not enough: its payload must start a Vorbis stream, and this
        // one announces Opus.
        var file = OggFixture.Page(0, 0, Encoding.ASCII.GetBytes("OpusHead\u0001\u0002"));

        Assert.Throws<FormatException>(() => AudioClip.Decode("x", file, ".ogg"));
    }

    [Fact]
    public void UnknownExtensionIsAFormatError()
    {
        Assert.Throws<FormatException>(() => AudioClip.Decode("x", new byte[4], ".mp3"));
    }
}
