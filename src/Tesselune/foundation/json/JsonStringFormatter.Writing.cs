/*
 * Turns a node tree into JSON text, sent piece by piece to the current writer. WriteNode picks a
 * method by node type, and the object and array methods call back into it for their children.
 * Nearly all output goes through WriteToken, which holds the layout rules: indented lines by
 * default, or no added white space under SkipSpaces. The calls share the indent level, the depth
 * count and the flag that a line has just begun, so tokens must be written in document order. The
 * writer has to be set before the first token.
 */
using System;
using System.Buffers;

namespace Tesselune.Foundation.Json;

// The writer: nodes as tokens, tokens in one of the two layouts.
public sealed partial class JsonStringFormatter
{
    /// <summary>
    /// Must hold the same characters as the cases in Write(char): one missing here is passed over
    /// by the search and goes out unescaped. ReadChar decodes each of these escapes.
    /// </summary>
    private static readonly SearchValues<char> s_escaped = SearchValues.Create("\0\b\t\n\f\r\"\\");
    private static readonly string s_spaces = new(' ', 128);

    private IJsonSpanWriter? _spanWriter;

    private void WriteNode(JsonNode? node, JsonWriterFlags flags)
    {
        if (node is null)
        {
            WriteToken(TokenType.SimpleToken, JSON_LITERAL_NULL, flags);
            return;
        }

        switch (node.NodeType)
        {
            case JsonNodeType.Object:
                WriteObjectNode(node.ToObject(), flags);
                break;
            case JsonNodeType.Array:
                WriteArrayNode(node.ToArray(), flags);
                break;
            case JsonNodeType.Boolean:
                WriteBooleanNode(node, flags);
                break;
            case JsonNodeType.Numeric:
                WriteNumericNode(node, flags);
                break;
            case JsonNodeType.String:
                WriteStringNode(node, flags);
                break;
            default:
                throw new FormatException($"A node of kind {node.NodeType} cannot be written.");
        }
    }

    private void WriteObjectNode(JsonObject node, JsonWriterFlags flags)
    {
        // Counts nesting against the same limit as the reader, so a tree that is too deep, or that
        // contains itself, ends in an exception instead of exhausting the stack.
        Enter();
        WriteToken(TokenType.ObjectBegin, null, flags);
        var first = true;
        foreach (var member in node)
        {
            // The separator goes before each member except the first, so none trails the last one.
            if (!first)
            {
                WriteToken(TokenType.Separator, null, flags);
            }

            first = false;
            WriteToken(TokenType.QuotedToken, member.Key, flags);
            // Writing the key has cleared _newLine, so the value that follows gets no indent and
            // stays on the key's line.
            WriteToken(TokenType.ObjectBinder, null, flags);
            WriteNode(member.Value, flags);
        }

        WriteToken(TokenType.ObjectEnd, null, flags);
        _depth--;
    }

    private void WriteArrayNode(JsonArray node, JsonWriterFlags flags)
    {
        Enter();
        WriteToken(TokenType.ArrayBegin, null, flags);
        var first = true;
        foreach (var element in node)
        {
            if (!first)
            {
                WriteToken(TokenType.Separator, null, flags);
            }

            first = false;
            // A null element is written as the null literal, so the elements after it keep their
            // positions.
            WriteNode(element, flags);
        }

        WriteToken(TokenType.ArrayEnd, null, flags);
        _depth--;
    }

    private void WriteBooleanNode(JsonNode node, JsonWriterFlags flags) =>
        WriteToken(TokenType.SimpleToken, node.ToBoolean() ? JSON_LITERAL_TRUE : JSON_LITERAL_FALSE, flags);

    private void WriteStringNode(JsonNode node, JsonWriterFlags flags) =>
        WriteToken(TokenType.QuotedToken, node.ToString() ?? string.Empty, flags);

    private void WriteNumericNode(JsonNode node, JsonWriterFlags flags)
    {
        // Our own values format straight into a small buffer instead of making a text per number.
        Span<char> digits = stackalloc char[32];
        if (node is JsonValue value && value.TryFormatNumber(digits, out var length))
        {
            // This path goes around WriteToken, so it has to place the indent itself.
            WriteIndent(flags);
            WriteRaw(digits[..length]);
            return;
        }

        var text = node.ToString();
        // An empty text would leave nothing after a comma or colon, so 0 is written in its place.
        WriteToken(TokenType.SimpleToken, string.IsNullOrEmpty(text) ? "0" : text, flags);
    }

    private void WriteToken(TokenType type, string? token, JsonWriterFlags flags)
    {
        var spaced = (flags & JsonWriterFlags.SkipSpaces) == 0;
        switch (type)
        {
            case TokenType.Separator:
                WriteRaw(',');
                WriteNewLine(flags);
                break;
            case TokenType.ArrayBegin:
            case TokenType.ObjectBegin:
                WriteIndent(flags);
                WriteRaw(type == TokenType.ArrayBegin ? '[' : '{');
                // Raised after the opening bracket and lowered before the closing one, so both
                // stand at the same level. With two spaces per level, a member "a" of value 1
                // gives "{", then "a": 1 indented by two, then "}" at the margin.
                _indentLevel++;
                WriteNewLine(flags);
                break;
            case TokenType.ArrayEnd:
            case TokenType.ObjectEnd:
                _indentLevel--;
                WriteNewLine(flags);
                WriteIndent(flags);
                WriteRaw(type == TokenType.ArrayEnd ? ']' : '}');
                break;
            case TokenType.ObjectBinder:
                WriteRaw(':');
                if (spaced)
                {
                    WriteRaw(' ');
                }

                break;
            case TokenType.SimpleToken:
                WriteIndent(flags);
                Write(token, flags);
                break;
            case TokenType.QuotedToken:
                WriteIndent(flags);
                WriteRaw('"');
                Write(token, flags);
                WriteRaw('"');
                break;
            case TokenType.InlineComment when spaced:
                if ((flags & JsonWriterFlags.SkipComments) != 0)
                {
                    break;
                }

                WriteIndent(flags);
                WriteRaw("//");
                WriteRaw(' ');
                Write(token, flags | JsonWriterFlags.DoNotEscape);
                WriteNewLine(flags);
                break;
            case TokenType.InlineComment:
            case TokenType.BlockComment:
                if ((flags & JsonWriterFlags.SkipComments) != 0)
                {
                    break;
                }

                if (spaced)
                {
                    // On a fresh line the comment is indented like any token; after other text on
                    // the line, one space sets it apart.
                    if (_newLine)
                    {
                        WriteIndent(flags);
                    }
                    else
                    {
                        WriteRaw(' ');
                    }
                }

                WriteRaw("/*");
                Write(token, flags | JsonWriterFlags.DoNotEscape);
                WriteRaw("*/");
                WriteNewLine(flags);
                break;
            default:
                throw new FormatException($"The token type {type} cannot be written.");
        }
    }

    private void WriteNewLine(JsonWriterFlags flags)
    {
        if ((flags & JsonWriterFlags.SkipSpaces) == 0)
        {
            WriteRaw('\n');
            _newLine = true;
        }
    }

    private void WriteIndent(JsonWriterFlags flags)
    {
        // Only the first token of a line is indented; the flag is cleared below even when the
        // count is 0.
        if ((flags & JsonWriterFlags.SkipSpaces) != 0 || !_newLine)
        {
            return;
        }

        var count = _indentLevel * _indentCharsCount;
        // The shared run covers up to 128 spaces in one write: level 3 at 4 per level takes 12 of
        // them. Deeper indents, or another indent character, go out one by one.
        if (_indentChar == ' ' && count <= s_spaces.Length)
        {
            WriteRaw(s_spaces.AsSpan(0, count));
        }
        else
        {
            for (var i = count; i > 0; i--)
            {
                WriteRaw(_indentChar);
            }
        }

        _newLine = false;
    }

    private void Write(string? value, JsonWriterFlags flags)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }

        var rest = value.AsSpan();
        if ((flags & JsonWriterFlags.DoNotEscape) != 0)
        {
            WriteRaw(rest);
            return;
        }

        int stop;
        // Runs without special characters are written whole. For a"b the search stops at 1: a is
        // written, then \", and the rest, b, has no stop and goes out after the loop.
        while ((stop = rest.IndexOfAny(s_escaped)) >= 0)
        {
            WriteRaw(rest[..stop]);
            Write(rest[stop], flags);
            rest = rest[(stop + 1)..];
        }

        WriteRaw(rest);
    }

    private void Write(char c, JsonWriterFlags flags)
    {
        if ((flags & JsonWriterFlags.DoNotEscape) != 0)
        {
            WriteRaw(c);
            return;
        }

        var escape = c switch
        {
            '\0' => '0',
            '\b' => 'b',
            '\t' => 't',
            '\n' => 'n',
            '\f' => 'f',
            '\r' => 'r',
            '"' => '"',
            '\\' => '\\',
            _ => '\uffff',
        };
        // The marker means no escape is needed; no case above yields it as an escape letter.
        if (escape == '\uffff')
        {
            WriteRaw(c);
            return;
        }

        WriteRaw('\\');
        WriteRaw(escape);
    }

    /// <summary>
    /// Single characters go to _writer even when _spanWriter is set, so both must lead to the same
    /// output, in call order.
    /// </summary>
    private void WriteRaw(char c) => _writer!.Write(c);

    private void WriteRaw(ReadOnlySpan<char> chars)
    {
        if (_spanWriter is not null)
        {
            _spanWriter.Write(chars);
            return;
        }

        foreach (var c in chars)
        {
            _writer!.Write(c);
        }
    }
}
