using System;
using System.IO;

namespace Tesselune.Engine;

/// <summary>A sound asset read from a WAV or Ogg Vorbis file; the backend plays its file, the engine knows its length.</summary>
public sealed class AudioClip : EngineObject
{
    private readonly WavInfo? _wav;

    private AudioClip(string name, byte[] file, string format, int channels, int frequency, int samples, WavInfo? wav)
    {
        this.name = name;
        EncodedData = file;
        EncodedFormat = format;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples;
        _wav = wav;
    }

    /// <summary>Length in seconds.</summary>
    public float length => (float)((double)samples / frequency);

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>The whole file as read, for the backend to decode.</summary>
    internal byte[] EncodedData { get; }

    /// <summary>The file's kind as an extension with its dot: ".wav" or ".ogg".</summary>
    internal string EncodedFormat { get; }

    /// <summary>
    /// Reads interleaved samples in [-1, 1] from frame <paramref name="offsetSamples"/> into <paramref name="data"/>.
    /// Only WAV clips keep decodable samples here; false for others and for an offset beyond the clip.
    /// </summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_wav is not { } wav || offsetSamples < 0 || offsetSamples >= samples)
        {
            return false;
        }

        WavDecoder.ReadSamples(EncodedData, wav, offsetSamples, data);
        return true;
    }

    /// <summary>Reads a clip from a file's bytes; the extension picks the format. Throws <see cref="FormatException"/> on a file it cannot use.</summary>
    internal static AudioClip Decode(string name, byte[] file, string extension)
    {
        ArgumentNullException.ThrowIfNull(file);
        switch (extension.ToLowerInvariant())
        {
            case ".wav":
                var wav = WavDecoder.ReadInfo(file);
                return new AudioClip(name, file, ".wav", wav.Channels, wav.Frequency, wav.Frames, wav);
            case ".ogg":
                var (channels, frequency, frames) = OggVorbisInfo.Read(file);
                return new AudioClip(name, file, ".ogg", channels, frequency, (int)Math.Min(frames, int.MaxValue), null);
            default:
                throw new FormatException($"Audio files of the kind \"{extension}\" are not supported.");
        }
    }

    internal static AudioClip Load(string path)
    {
        return Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), Path.GetExtension(path));
    }
}
