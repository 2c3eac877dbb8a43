namespace Tesselune.Engine;

/// <summary>The layout of a WAVE file's sample data.</summary>
internal readonly record struct WavInfo(int Channels, int Frequency, int BitsPerSample, bool IsFloat, int DataOffset, int Frames);
