/*
 * Compares a Base64 stream with the runtime's block encoder and decoder over the same 16 MB of
 * seeded random bytes. Setup prepares the raw bytes, their Base64 text and the buffers that the
 * benchmarks share and overwrite, so they must not run at the same time. Encoding rewinds and
 * refills one output stream; decoding reads the prepared text into one array. Each benchmark
 * returns the number of bytes it produced.
 */
using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Modules.Strata.Io.Base64;
using Base64Codec = System.Buffers.Text.Base64;

namespace Tesselune.Bench.AppHost;

/// <summary>Streaming 16 MB through the Base64 writer and reader in 64 KB chunks, against the runtime's
/// block encoder on the same chunks; the streams live in preallocated buffers.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class Base64StreamBench
{
    private const int SIZE = 16 * 1024 * 1024;
    private const int CHUNK = 64 * 1024;

    private byte[] _data = null!;
    private byte[] _text = null!;
    private byte[] _decoded = null!;
    private byte[] _chunk = null!;
    private MemoryStream _output = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = new byte[SIZE];
        new Random(16).NextBytes(_data);
        _text = System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(_data));
        _decoded = new byte[SIZE];
        // Holds one encoded block: 65,536 / 3 * 4 is 87,380 characters in integer arithmetic, plus
        // 8 spare.
        _chunk = new byte[(CHUNK / 3 * 4) + 8];
        _output = new MemoryStream(new byte[_text.Length], true);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public long RuntimeEncode()
    {
        _output.Position = 0;
        // Rounded down to 65,535, a multiple of 3, so padding appears only in the last block. 16
        // MB makes 256 full blocks and a rest of 256 bytes.
        var chunk = CHUNK / 3 * 3;
        for (var at = 0; at < SIZE; at += chunk)
        {
            var length = Math.Min(chunk, SIZE - at);
            Base64Codec.EncodeToUtf8(_data.AsSpan(at, length), _chunk, out _, out var written);
            _output.Write(_chunk, 0, written);
        }

        return _output.Position;
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public long WriterEncode()
    {
        _output.Position = 0;
        using (var stream = new Base64Stream(_output, Base64StreamMode.Encode))
        {
            for (var at = 0; at < SIZE; at += CHUNK)
            {
                // 65,536 bytes leave one over after whole groups of 3, so the stream has to carry
                // bytes from one write to the next.
                stream.Write(_data, at, Math.Min(CHUNK, SIZE - at));
            }
        }

        // Read after the stream is disposed, so the ending is counted; _output must still be open,
        // as Position throws on a closed MemoryStream.
        return _output.Position;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decode")]
    public int RuntimeDecode()
    {
        var input = new MemoryStream(_text, false);
        var stored = 0;
        // 87,380 characters are whole groups of 4 and decode to 65,535 bytes, so no group is split
        // between blocks.
        var chunk = CHUNK / 3 * 4;
        int read;
        while ((read = input.Read(_chunk, 0, chunk)) > 0)
        {
            Base64Codec.DecodeFromUtf8(_chunk.AsSpan(0, read), _decoded.AsSpan(stored), out _, out var written);
            stored += written;
        }

        return stored;
    }

    [Benchmark]
    [BenchmarkCategory("Decode")]
    public int ReaderDecode()
    {
        using var stream = new Base64Stream(new MemoryStream(_text, false), Base64StreamMode.Decode);
        var stored = 0;
        int read;
        // When stored reaches SIZE the count becomes 0, the read returns 0 and the loop ends.
        while ((read = stream.Read(_decoded, stored, Math.Min(CHUNK, SIZE - stored))) > 0)
        {
            stored += read;
        }

        return stored;
    }
}
