using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesselune.Foundation.Json;

// The reader: tokens from the text in memory, and the tree built from them.
public sealed partial class JsonStringFormatter
{
    private const JsonReaderFlags ReadFlags = JsonReaderFlags.SkipComments;

    private string _text = string.Empty;
    private int _pos;
    private int _depth;
    private JsonKeyCache? _keys;

    // Short texts repeat among values as keys do among keys (names of kinds, states, tags): each is held once.
    private JsonKeyCache? _values;

    // Reused for the tokens that hold escapes, so a read builds such a text only when it is kept.
    private char[] _token = Array.Empty<char>();
    private int _tokenLength;

    // The stacks that arrays and small objects are gathered on while their text is read.
    private JsonNode?[] _items = Array.Empty<JsonNode?>();
    private int _itemCount;
    private KeyValuePair<string, JsonNode?>[] _members = Array.Empty<KeyValuePair<string, JsonNode?>>();
    private int _memberCount;

    private JsonNode? ReadRoot()
    {
        if (!ReadNextToken(out var type, out var token, ReadFlags))
        {
            return null;
        }

        return CreateNode(type, token);
    }

    // Characters.

    private bool Next(out char c)
    {
        if (_pos < _text.Length)
        {
            c = _text[_pos++];
            return true;
        }

        c = '\0';
        return false;
    }

    private bool ReadChar(out char c, out bool unescaped, JsonReaderFlags flags)
    {
        unescaped = false;
        if (!Next(out c))
        {
            return false;
        }

        if ((flags & JsonReaderFlags.DoNotUnescape) != 0 || c != '\\')
        {
            return true;
        }

        if (!Next(out c))
        {
            return false;
        }

        unescaped = true;
        switch (c)
        {
            case 'b':
                c = '\b';
                break;
            case 'f':
                c = '\f';
                break;
            case 'n':
                c = '\n';
                break;
            case 'r':
                c = '\r';
                break;
            case 't':
                c = '\t';
                break;
            case '0':
                c = '\0';
                break;
            case 'u':
                return ReadHexEscape(out c);
        }

        return true;
    }

    // Four characters that hold a hexadecimal code, white space around allowed; anything else reads as the end
    // of the text, after the four are consumed.
    private bool ReadHexEscape(out char c)
    {
        c = '\0';
        if (_text.Length - _pos < 4)
        {
            _pos = _text.Length;
            return false;
        }

        var digits = JsonNumberText.Trim(_text.AsSpan(_pos, 4));
        _pos += 4;
        if (!ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            return false;
        }

        c = (char)code;
        return true;
    }

    // Passes over spaces, tabs and escaped characters.
    private void SkipChars(JsonReaderFlags flags)
    {
        while (ReadChar(out var c, out var unescaped, flags))
        {
            if (!unescaped && c != ' ' && c != '\t')
            {
                _pos--;
                return;
            }
        }
    }

    // Tokens.

    private bool ReadNextTokenType(out TokenType type, JsonReaderFlags flags)
    {
        while (Next(out var c))
        {
            switch (c)
            {
                case ' ':
                case '\t':
                case '\n':
                case '\r':
                case '\0':
                    continue;
                case ',':
                    type = TokenType.Separator;
                    return true;
                case '[':
                    type = TokenType.ArrayBegin;
                    return true;
                case ']':
                    type = TokenType.ArrayEnd;
                    return true;
                case '{':
                    type = TokenType.ObjectBegin;
                    return true;
                case ':':
                    type = TokenType.ObjectBinder;
                    return true;
                case '}':
                    type = TokenType.ObjectEnd;
                    return true;
                case '"':
                    type = TokenType.QuotedToken;
                    return true;
                case '/':
                    var slash = _pos - 1;
                    if (ReadChar(out var next, out _, flags & ~JsonReaderFlags.DoNotUnescape))
                    {
                        if (next == '*')
                        {
                            ReadBlockCommentToken(flags);
                            continue;
                        }

                        if (next == '/')
                        {
                            ReadInlineCommentToken(flags);
                            continue;
                        }
                    }

                    _pos = slash;
                    type = TokenType.SimpleToken;
                    return true;
                default:
                    _pos--;
                    type = TokenType.SimpleToken;
                    return true;
            }
        }

        type = TokenType.Unknown;
        return false;
    }

    // The type of the token that comes next, the position left where it was.
    internal bool PeekNextTokenType(out TokenType type, JsonReaderFlags flags)
    {
        var pos = _pos;
        var found = ReadNextTokenType(out type, flags);
        _pos = pos;
        return found;
    }

    // Escapes are decoded in comments that are read over, so an escaped line break does not end one.
    private TokenText ReadInlineCommentToken(JsonReaderFlags flags) => ReadGenericToken(flags | JsonReaderFlags.SkipSpaces, default(LineEndings));

    private TokenText ReadBlockCommentToken(JsonReaderFlags flags)
    {
        _tokenLength = 0;
        while (ReadChar(out var c, out _, flags))
        {
            if (c == '*' && _pos < _text.Length && _text[_pos] == '/')
            {
                _pos++;
                break;
            }

            AppendToken(c);
        }

        return new TokenText(_token, _tokenLength);
    }

    private bool ReadNextToken(out TokenType type, out TokenText token, JsonReaderFlags flags)
    {
        if (Skip('"'))
        {
            type = TokenType.QuotedToken;
            token = ReadGenericToken(flags, default(QuoteEnding));
            return true;
        }

        token = default;
        if (!ReadNextTokenType(out type, flags))
        {
            return false;
        }

        if (type == TokenType.SimpleToken)
        {
            token = ReadGenericToken(flags | JsonReaderFlags.SkipSpaces, default(UnquotedEndings));
        }
        else if (type == TokenType.QuotedToken)
        {
            token = ReadGenericToken(flags, default(QuoteEnding));
        }

        return true;
    }

    // Up to the first of the endings that is not escaped. An unquoted token's ending is left to be read as the next
    // token; a closing quote is consumed. Either token may end at the end of the text. With SkipSpaces the token
    // starts after spaces, tabs and escapes.
    private TokenText ReadGenericToken<TEndings>(JsonReaderFlags flags, TEndings endings)
        where TEndings : struct, ITokenEndings
    {
        if ((flags & JsonReaderFlags.SkipSpaces) != 0 && _pos < _text.Length && _text[_pos] is ' ' or '\t' or '\\')
        {
            SkipChars(flags);
        }

        var start = _pos;
        var rest = _text.AsSpan(start);
        var stop = endings.IndexOfStop(rest);
        if (stop < 0)
        {
            _pos = _text.Length;
            return new TokenText(_text, start, rest.Length);
        }

        if (rest[stop] != '\\')
        {
            _pos += stop + endings.Consumed;
            return new TokenText(_text, start, stop);
        }

        _tokenLength = 0;
        while (true)
        {
            AppendToken(rest[..stop]);
            _pos += stop;
            if (rest[stop] != '\\')
            {
                _pos += endings.Consumed;
                break;
            }

            if (!ReadChar(out var c, out _, flags))
            {
                break;
            }

            AppendToken(c);
            rest = _text.AsSpan(_pos);
            stop = endings.IndexOfStop(rest);
            if (stop < 0)
            {
                AppendToken(rest);
                _pos = _text.Length;
                break;
            }
        }

        return new TokenText(_token, _tokenLength);
    }

    private void AppendToken(char c)
    {
        if (_tokenLength == _token.Length)
        {
            Array.Resize(ref _token, Math.Max(64, _token.Length * 2));
        }

        _token[_tokenLength++] = c;
    }

    private void AppendToken(ReadOnlySpan<char> chars)
    {
        if (_token.Length - _tokenLength < chars.Length)
        {
            Array.Resize(ref _token, Math.Max(Math.Max(64, _token.Length * 2), _tokenLength + chars.Length));
        }

        chars.CopyTo(_token.AsSpan(_tokenLength));
        _tokenLength += chars.Length;
    }

    // The character that well-formed text has next is taken without the general token scan; anything else,
    // white space and comments included, goes the general way.
    private bool Skip(char expected)
    {
        if (_pos < _text.Length && _text[_pos] == expected)
        {
            _pos++;
            return true;
        }

        return false;
    }

    // The tree.

    private JsonNode? CreateNode(TokenType type, TokenText token) => type switch
    {
        TokenType.ArrayBegin => CreateArrayNode(),
        TokenType.ObjectBegin => CreateObjectNode(),
        TokenType.SimpleToken => CreateValueNode(token),
        TokenType.QuotedToken => CreateStringNode(token),
        _ => throw Unexpected(type, "a value"),
    };

    // An array's items, and a small object's members, are gathered on a stack shared by every level first: the node is
    // then made at its final size, with none of the copies a growing list makes. An object with more members than a
    // scan suits is made once it has that many, and takes the rest one by one as before.
    private JsonArray CreateArrayNode()
    {
        Enter();
        var mark = _itemCount;
        try
        {
            while (true)
            {
                TokenType type;
                if (!TryReadCommonValue(out var item))
                {
                    if (!ReadNextToken(out type, out var token, ReadFlags) || type == TokenType.ArrayEnd)
                    {
                        break;
                    }

                    item = CreateNode(type, token);
                }

                PushItem(item);
                if (Skip(','))
                {
                    continue;
                }

                if (Skip(']'))
                {
                    break;
                }

                ReadNextTokenType(out type, ReadFlags);
                if (type == TokenType.ArrayEnd)
                {
                    break;
                }

                if (type != TokenType.Separator)
                {
                    throw Unexpected(type, "',' or ']'");
                }
            }

            var array = new JsonArray(_items.AsSpan(mark, _itemCount - mark));
            _depth--;
            return array;
        }
        finally
        {
            Array.Clear(_items, mark, _itemCount - mark);
            _itemCount = mark;
        }
    }

    private JsonObject CreateObjectNode()
    {
        Enter();
        var mark = _memberCount;
        JsonObject? large = null;
        try
        {
            while (ReadNextToken(out var type, out var token, ReadFlags) && type != TokenType.ObjectEnd)
            {
                if ((type != TokenType.SimpleToken && type != TokenType.QuotedToken) || token.Length == 0)
                {
                    throw Unexpected(type, "a key");
                }

                var key = (_keys ??= new JsonKeyCache()).Get(token.Span, out var shared);
                if (!Skip(':'))
                {
                    ReadNextTokenType(out type, ReadFlags);
                }
                else
                {
                    type = TokenType.ObjectBinder;
                }

                if (type != TokenType.ObjectBinder)
                {
                    throw Unexpected(type, "':'");
                }

                if (!TryReadCommonValue(out var value))
                {
                    ReadNextToken(out type, out token, ReadFlags);
                    value = CreateNode(type, token);
                }
                if (large != null)
                {
                    large.Add(key, value);
                }
                else if (_memberCount - mark < JsonObject.GatherLimit)
                {
                    ThrowIfGathered(key, shared, mark);
                    PushMember(key, value);
                }
                else
                {
                    ThrowIfGathered(key, shared, mark);
                    large = Gathered(mark, JsonObject.GatherLimit * 2);
                    large.Add(key, value);
                }

                if (Skip(','))
                {
                    continue;
                }

                if (Skip('}'))
                {
                    break;
                }

                ReadNextTokenType(out type, ReadFlags);
                if (type == TokenType.ObjectEnd)
                {
                    break;
                }

                if (type != TokenType.Separator)
                {
                    throw Unexpected(type, "',' or '}'");
                }
            }

            _depth--;
            return large ?? Gathered(mark, _memberCount - mark);
        }
        finally
        {
            Array.Clear(_members, mark, _memberCount - mark);
            _memberCount = mark;
        }
    }

    // A value that starts as well-formed text's values do, read without the general token scan; false, and
    // nothing read, for anything else.
    private bool TryReadCommonValue(out JsonNode? node)
    {
        node = null;
        if (_pos >= _text.Length)
        {
            return false;
        }

        switch (_text[_pos])
        {
            case '"':
                _pos++;
                node = CreateStringNode(ReadGenericToken(ReadFlags, default(QuoteEnding)));
                return true;
            case '{':
                _pos++;
                node = CreateObjectNode();
                return true;
            case '[':
                _pos++;
                node = CreateArrayNode();
                return true;
            case '-':
            case >= '0' and <= '9':
            case 't':
            case 'f':
            case 'n':
                node = CreateValueNode(ReadGenericToken(ReadFlags | JsonReaderFlags.SkipSpaces, default(UnquotedEndings)));
                return true;
            default:
                return false;
        }
    }

    // The members gathered since the mark, in a new object of the given capacity; the gathering ends.
    private JsonObject Gathered(int mark, int capacity)
    {
        var obj = new JsonObject(_members.AsSpan(mark, _memberCount - mark), capacity);
        Array.Clear(_members, mark, _memberCount - mark);
        _memberCount = mark;
        return obj;
    }

    // A key already gathered for this object fails as the object's own Add would, at the same point of the text.
    // A key the cache shares is equal to a gathered one only if it is that very string.
    private void ThrowIfGathered(string key, bool shared, int mark)
    {
        for (var i = mark; i < _memberCount; i++)
        {
            var gathered = _members[i].Key;
            if (ReferenceEquals(gathered, key) || (!shared && string.Equals(gathered, key, StringComparison.Ordinal)))
            {
                throw JsonObject.DuplicateKey(key);
            }
        }
    }

    private void PushItem(JsonNode? node)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, Math.Max(64, _items.Length * 2));
        }

        // Written through a reference: an array store would check each node's type against the element type.
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_items), _itemCount++) = node;
    }

    private void PushMember(string key, JsonNode? node)
    {
        if (_memberCount == _members.Length)
        {
            Array.Resize(ref _members, Math.Max(64, _members.Length * 2));
        }

        _members[_memberCount++] = new KeyValuePair<string, JsonNode?>(key, node);
    }

    private void Enter()
    {
        if (++_depth > JsonErrors.MaxDepth)
        {
            throw JsonErrors.TooDeep();
        }
    }

    private static JsonValue? CreateValueNode(TokenText token)
    {
        var text = token.Span;
        if (text.Length == 0 || !MayBeLiteral(text[0]))
        {
            return JsonValue.Parse(text, token.WholeText);
        }

        if (text.Equals(JSON_LITERAL_NULL, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        if (text.Equals(JSON_LITERAL_TRUE, StringComparison.OrdinalIgnoreCase))
        {
            return new JsonValue(true);
        }

        if (text.Equals(JSON_LITERAL_FALSE, StringComparison.OrdinalIgnoreCase))
        {
            return new JsonValue(false);
        }

        return JsonValue.Parse(text, token.WholeText);
    }

    // Only a token that starts with a letter of "null", "true" or "false", in either case, can be one of them; a
    // character outside ASCII goes the whole way.
    private static bool MayBeLiteral(char first) => first >= 128 || (first | 0x20) is 'n' or 't' or 'f';

    private JsonValue? CreateStringNode(TokenText token)
    {
        var span = token.Span;
        if (span.SequenceEqual(JSON_LITERAL_NULL))
        {
            return null;
        }

        var text = token.WholeText ?? (_values ??= new JsonKeyCache()).Get(span);
        return new JsonValue(text);
    }

    private FormatException Unexpected(TokenType type, string expected)
    {
        var found = type switch
        {
            TokenType.Unknown => "the end of the text",
            TokenType.Separator => "','",
            TokenType.ArrayBegin => "'['",
            TokenType.ArrayEnd => "']'",
            TokenType.ObjectBegin => "'{'",
            TokenType.ObjectBinder => "':'",
            TokenType.ObjectEnd => "'}'",
            TokenType.QuotedToken => "a quoted text",
            _ => "a word",
        };
        return new FormatException($"Expected {expected} but found {found} before character {_pos}.");
    }

    /// <summary>A token's text: a slice of the text being read, or of the reader's buffer when it held escapes;
    /// the buffer's is valid until the next token is read.</summary>
    private readonly struct TokenText
    {
        private readonly string? _source;
        private readonly char[]? _built;
        private readonly int _start;

        public TokenText(string source, int start, int length)
        {
            _source = source;
            _start = start;
            Length = length;
        }

        public TokenText(char[] built, int length)
        {
            _built = built;
            Length = length;
        }

        public int Length { get; }

        public ReadOnlySpan<char> Span => _source is not null ? _source.AsSpan(_start, Length) : _built.AsSpan(0, Length);

        /// <summary>The source itself when the token is all of it, so no copy is made.</summary>
        public string? WholeText => _source is not null && _start == 0 && Length == _source.Length ? _source : null;
    }
}
