using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;

namespace Tesselune.Engine.Desktop.Events;

/// <summary>
/// Finds functions of a loaded shared library that it does not export, through the symbol table its file keeps.
/// The window library links its window toolkit in statically and keeps that toolkit's functions local; the table
/// still names them. An exported function of the same library anchors the addresses: its address in memory less
/// its value in the table is where the library was loaded.
/// </summary>
internal static class ElfSymbols
{
    private const int SHT_SYMTAB = 2;
    private const int SYMBOL_SIZE = 24;
    private const int SECTION_HEADER_SIZE = 64;
    private const int STT_FUNC = 2;
    private const long PAGE = 4096;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library that holds <paramref name="anchor"/>, the loaded
    /// address of its exported function <paramref name="anchorName"/>; null when the library or a name cannot be
    /// found, or the table does not agree with what is loaded.
    /// </summary>
    public static IntPtr[]? Resolve(IntPtr anchor, string anchorName, IReadOnlyList<string> names)
    {
        var path = MappedFileOf(anchor);
        if (path == null)
        {
            return null;
        }

        try
        {
            var wanted = new HashSet<string>(names, StringComparer.Ordinal) { anchorName };
            var values = ReadFunctions(File.ReadAllBytes(path), wanted);
            if (values == null || !values.TryGetValue(anchorName, out var anchorValue))
            {
                return null;
            }

            var bias = anchor.ToInt64() - (long)anchorValue;
            if (bias < 0 || bias % PAGE != 0)
            {
                return null;
            }

            var result = new IntPtr[names.Count];
            for (var i = 0; i < names.Count; i++)
            {
                if (!values.TryGetValue(names[i], out var value) || value == 0)
                {
                    return null;
                }

                result[i] = new IntPtr(bias + (long)value);
            }

            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The values of the wanted function symbols of a 64-bit little-endian ELF file; null when it is none.</summary>
    internal static Dictionary<string, ulong>? ReadFunctions(ReadOnlySpan<byte> file, HashSet<string> wanted)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
        {
            return null;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = Slice(file, sectionsAt + (s * SECTION_HEADER_SIZE), SECTION_HEADER_SIZE);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SHT_SYMTAB)
            {
                continue;
            }

            var symbols = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var stringsHeader = Slice(file, sectionsAt + (link * SECTION_HEADER_SIZE), SECTION_HEADER_SIZE);
            var strings = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..]));
            for (var at = 0; at + SYMBOL_SIZE <= symbols.Length; at += SYMBOL_SIZE)
            {
                var symbol = symbols.Slice(at, SYMBOL_SIZE);
                if ((symbol[4] & 0xf) != STT_FUNC)
                {
                    continue;
                }

                var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name != null && wanted.Contains(name))
                {
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }

        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long offset, long length)
    {
        if (offset < 0 || length < 0 || offset + length > file.Length)
        {
            throw new ArgumentException("A section lies outside the file.");
        }

        return file.Slice((int)offset, (int)length);
    }

    private static string? NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        if ((uint)offset >= (uint)strings.Length)
        {
            return null;
        }

        var rest = strings[offset..];
        var end = rest.IndexOf((byte)0);
        return end <= 0 ? null : System.Text.Encoding.ASCII.GetString(rest[..end]);
    }

    // The file a code address of this process lies in, from the kernel's list of mappings.
    private static string? MappedFileOf(IntPtr address)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var target = (ulong)address.ToInt64();
        foreach (var line in lines)
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash <= 0 || space <= dash || slash < 0)
            {
                continue;
            }

            if (ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var start)
                && ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var end)
                && target >= start && target < end)
            {
                return line[slash..];
            }
        }

        return null;
    }
}
