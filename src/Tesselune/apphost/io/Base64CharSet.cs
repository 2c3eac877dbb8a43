namespace Modules.Strata.Io.Base64;

/// <summary>The standard Base64 alphabet and its reverse table.</summary>
public static class Base64CharSet
{
    public const int MaxSize = 64;

    public const byte PadCharacter = 61;

    /// <summary>The value in <see cref="DecodeLookup"/> of every byte that is no alphabet character, "=" included.</summary>
    public const byte InvalidValue = 66;

    public static readonly byte[] EncodeLookup = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"u8.ToArray();

    public static readonly byte[] DecodeLookup = CreateDecodeLookup();

    private static byte[] CreateDecodeLookup()
    {
        var lookup = new byte[256];
        System.Array.Fill(lookup, InvalidValue);
        for (var i = 0; i < MaxSize; i++)
        {
            lookup[EncodeLookup[i]] = (byte)i;
        }

        return lookup;
    }
}
