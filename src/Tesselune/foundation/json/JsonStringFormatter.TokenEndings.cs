using System;
using System.Buffers;

namespace Tesselune.Foundation.Json;

// The endings a token is read up to. Each set also stops at the backslash that may start an escape. Each is a type
// of its own, so that the token read is compiled once for each with its scan and its ending's length in place.
public sealed partial class JsonStringFormatter
{
    private const string UnquotedStops = " \t\n\r:,]}/\\";

    private static readonly SearchValues<char> s_unquotedStops = SearchValues.Create(UnquotedStops);
    private static readonly byte[] s_unquotedStopTable = StopTable(UnquotedStops);

    private interface ITokenEndings
    {
        /// <summary>1 when the ending is taken with the token, 0 when it is left to be read next.</summary>
        int Consumed { get; }

        /// <summary>Where the first ending or backslash is; -1 for none.</summary>
        int IndexOfStop(ReadOnlySpan<char> rest);
    }

    /// <summary>Space, tab, line feed, carriage return, ":", ",", "]", "}" and "/", left to be read as the next token.</summary>
    private readonly struct UnquotedEndings : ITokenEndings
    {
        public int Consumed => 0;

        // Most unquoted tokens are short numbers and words: a plain loop finds their end before a vector search
        // would have started, and the vector search takes over for long ones.
        public int IndexOfStop(ReadOnlySpan<char> rest)
        {
            var scalar = Math.Min(rest.Length, 24);
            for (var i = 0; i < scalar; i++)
            {
                var c = rest[i];
                if (c < 128 && s_unquotedStopTable[c] != 0)
                {
                    return i;
                }
            }

            if (scalar == rest.Length)
            {
                return -1;
            }

            var found = rest[scalar..].IndexOfAny(s_unquotedStops);
            return found < 0 ? -1 : scalar + found;
        }
    }

    /// <summary>The closing double quote, taken with the token.</summary>
    private readonly struct QuoteEnding : ITokenEndings
    {
        public int Consumed => 1;

        // Keys and most texts are short, as unquoted tokens are.
        public int IndexOfStop(ReadOnlySpan<char> rest)
        {
            var scalar = Math.Min(rest.Length, 16);
            for (var i = 0; i < scalar; i++)
            {
                if (rest[i] is '"' or '\\')
                {
                    return i;
                }
            }

            if (scalar == rest.Length)
            {
                return -1;
            }

            var found = rest[scalar..].IndexOfAny('"', '\\');
            return found < 0 ? -1 : scalar + found;
        }
    }

    /// <summary>A line feed or a carriage return, taken with the token.</summary>
    private readonly struct LineEndings : ITokenEndings
    {
        public int Consumed => 1;

        public int IndexOfStop(ReadOnlySpan<char> rest) => rest.IndexOfAny('\n', '\r', '\\');
    }

    private static byte[] StopTable(string stops)
    {
        var table = new byte[128];
        foreach (var c in stops)
        {
            table[c] = 1;
        }

        return table;
    }
}
