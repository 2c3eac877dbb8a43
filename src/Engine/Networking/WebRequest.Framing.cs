using System;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Net.Http.Headers;

namespace Tesselune.Engine;

/// <summary>Where an answer's body ends, and how it is unpacked.</summary>
public sealed partial class WebRequest
{
    public const string ERROR_INVALID_LENGTH = "Invalid Content-Length";

    /// <summary>The content codings asked for; each is undone by <see cref="Decoder"/>.</summary>
    private const string ACCEPTED_CODINGS = "gzip, deflate, br";

    private const string CONTENT_LENGTH = "Content-Length";

    /// <summary>
    /// The declared body length, null when none is declared; false when the header is no length (not a plain
    /// decimal number, or too large for one) or several lengths are declared that differ. Then where the body ends
    /// is not known and the answer cannot be trusted. The same number repeated is one length, as long as the
    /// transport reads the body by it: where it does not (it reads "5, 5" on to the connection's close) the
    /// answer is refused too.
    /// </summary>
    private static bool TryGetDeclaredLength(HttpContentHeaders headers, out long? length)
    {
        length = null;
        if (!headers.NonValidated.TryGetValues(CONTENT_LENGTH, out HeaderStringValues values))
        {
            return true;
        }

        int count = 0;
        foreach (string value in values)
        {
            foreach (string item in value.Split(','))
            {
                bool isNumber = long.TryParse(item.AsSpan().Trim(" \t"), NumberStyles.None, CultureInfo.InvariantCulture, out long number);
                if (!isNumber || (length is not null && length != number))
                {
                    length = null;
                    return false;
                }

                length = number;
                count++;
            }
        }

        return count == 1 || headers.ContentLength == length;
    }

    // The outermost coding is undone, as the platform's own decoding does; null for none, or one not known here,
    // whose body is passed on as sent.
    private static Func<Stream, Stream>? Decoder(HttpContentHeaders headers)
    {
        string? coding = headers.ContentEncoding.LastOrDefault();
        if (coding is null)
        {
            return null;
        }

        if (coding.Equals("gzip", StringComparison.OrdinalIgnoreCase) || coding.Equals("x-gzip", StringComparison.OrdinalIgnoreCase))
        {
            return raw => new GZipStream(raw, CompressionMode.Decompress);
        }

        if (coding.Equals("deflate", StringComparison.OrdinalIgnoreCase))
        {
            return raw => new ZLibStream(raw, CompressionMode.Decompress);
        }

        return coding.Equals("br", StringComparison.OrdinalIgnoreCase) ? raw => new BrotliStream(raw, CompressionMode.Decompress) : null;
    }
}
