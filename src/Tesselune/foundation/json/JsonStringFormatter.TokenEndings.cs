using System;
using System.Buffers;

namespace Tesselune.Foundation.Json;

public sealed partial class JsonStringFormatter
{
    /// <summary>The characters that end a token, each set with the backslash that may start an escape inside one.</summary>
    private sealed class TokenEndings
    {
        public static readonly TokenEndings Unquoted = new(" \t\n\r:,]}/", false, 24);
        public static readonly TokenEndings Quote = new("\"", true, 16);
        public static readonly TokenEndings LineEnd = new("\n\r", true, 16);

        private readonly byte[] _table = new byte[128];
        private readonly SearchValues<char> _search;
        private readonly int _scalar;

        private TokenEndings(string endings, bool consumed, int scalar)
        {
            var stops = endings + "\\";
            foreach (var c in stops)
            {
                _table[c] = 1;
            }

            _search = SearchValues.Create(stops);
            Consumed = consumed ? 1 : 0;
            _scalar = scalar;
        }

        /// <summary>1 when the ending is taken with the token, 0 when it is left to be read next.</summary>
        public int Consumed { get; }

        // Most tokens are short numbers, words and keys: a plain loop finds their end before a vector search would
        // have started, and the vector search takes over for long ones.
        public int IndexOfStop(ReadOnlySpan<char> rest)
        {
            var scalar = Math.Min(rest.Length, _scalar);
            for (var i = 0; i < scalar; i++)
            {
                var c = rest[i];
                if (c < 128 && _table[c] != 0)
                {
                    return i;
                }
            }

            if (scalar == rest.Length)
            {
                return -1;
            }

            var found = rest[scalar..].IndexOfAny(_search);
            return found < 0 ? -1 : scalar + found;
        }
    }
}
