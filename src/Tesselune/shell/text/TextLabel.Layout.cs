using System;
using System.Text;
using Tesselune.Engine;

namespace Tesselune.Shell.Text;

public partial class TextLabel
{
    private const int CACHED_CHARACTERS = 128;

    [NonSerialized]
    private readonly StringBuilder _lineBuffer = new();

    // The glyphs of the first characters, read once per build: layout and mesh ask for each character again and again.
    [NonSerialized]
    private readonly CharacterInfo[] _glyphs = new CharacterInfo[CACHED_CHARACTERS];
    [NonSerialized]
    private readonly bool[] _glyphKnown = new bool[CACHED_CHARACTERS];
    [NonSerialized]
    private CharacterInfo _otherGlyph;

    /// <summary>
    /// Distance between two baselines: the font's whole line-height ratio times the size, plus the spacing.
    /// The ratio is at least 1, so a font whose line height is below its native size still keeps its lines apart.
    /// </summary>
    public static int LineStep(int fontLineHeight, int fontNativeSize, int fontSize, int spacingY)
    {
        var ratio = fontNativeSize > 0 ? fontLineHeight / fontNativeSize : 1;
        return spacingY + (Math.Max(1, ratio) * fontSize);
    }

    /// <summary>The text broken into lines against the width and height limits; none without a font or text.</summary>
    public TextLabelInfo? GetWrappedText()
    {
        if (_font == null || _maxWidth < 0 || _maxHeight < 0 || string.IsNullOrEmpty(_text))
        {
            return null;
        }

        var font = _font;
        var text = _text;
        font.RequestCharactersInTexture(text, _fontSize);
        Array.Clear(_glyphKnown);
        var lineStep = CurrentLineStep();
        var maxLines = _maxHeight == 0 ? int.MaxValue : lineStep <= 0 ? 0 : _maxHeight / lineStep;

        var info = new TextLabelInfo();
        var buffer = _lineBuffer;
        buffer.Clear();
        var empty = true;
        var wordStart = 0;
        var running = 0f;
        var committed = 0f;
        var lines = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                if (!empty)
                {
                    buffer.Append(' ');
                }

                if (i > wordStart)
                {
                    buffer.Append(text, wordStart, i - wordStart);
                }

                info.Append(buffer.ToString(), running);
                if (++lines > maxLines)
                {
                    return info;
                }

                buffer.Clear();
                empty = true;
                running = 0f;
                committed = 0f;
                wordStart = i + 1;
                continue;
            }

            var step = Advance(font, c) + _spacingX;
            if (c == ' ' && i > wordStart && !(_breakDigits && char.IsAsciiDigit(text[i - 1])))
            {
                if (!empty)
                {
                    buffer.Append(' ');
                }

                buffer.Append(text, wordStart, i - wordStart);
                wordStart = i + 1;
                empty = false;
                committed = running;
            }

            running += step;
            if (_maxWidth <= 0 || MathF.Round(running) <= _maxWidth)
            {
                continue;
            }

            if (empty)
            {
                // The word alone is too wide: cut it before this character. A first glyph wider than the
                // limit stays where it is, so that no line is left empty by it.
                if (i == wordStart)
                {
                    continue;
                }

                info.Append(text.Substring(wordStart, i - wordStart), running - step);
                if (++lines > maxLines)
                {
                    return info;
                }

                if (c == ' ')
                {
                    wordStart = i + 1;
                    running = 0f;
                }
                else
                {
                    wordStart = i;
                    running = step;
                }
            }
            else
            {
                info.Append(buffer.ToString(), committed);
                if (++lines > maxLines)
                {
                    return info;
                }

                // The word not yet committed is measured anew on the next line.
                buffer.Clear();
                running = 0f;
                empty = true;
                i = wordStart - 1;
            }
        }

        if (wordStart < text.Length)
        {
            if (!empty)
            {
                buffer.Append(' ');
            }

            buffer.Append(text, wordStart, text.Length - wordStart);
        }

        info.Append(buffer.ToString(), running);
        return info;
    }

    private int CurrentLineStep() => LineStep(_font!.lineHeight, _font.fontSize, _fontSize, _spacingY);

    private float CurrentAscent() => _font!.ascent / (float)_font.fontSize * _fontSize;

    private Vector2 MeasureBlock(TextLabelInfo lines) =>
        new(lines.MaxLength, CurrentAscent() + (CurrentLineStep() * (lines.Count - 1)));

    private int Advance(Font font, char c) => GlyphOf(font, c).advance;

    /// <summary>The character's glyph at the label's size; an empty one when the font has none.</summary>
    private ref readonly CharacterInfo GlyphOf(Font font, char c)
    {
        if (c >= CACHED_CHARACTERS)
        {
            if (!font.GetCharacterInfo(c, out _otherGlyph, _fontSize))
            {
                _otherGlyph = default;
            }

            return ref _otherGlyph;
        }

        if (!_glyphKnown[c])
        {
            if (!font.GetCharacterInfo(c, out _glyphs[c], _fontSize))
            {
                _glyphs[c] = default;
            }

            _glyphKnown[c] = true;
        }

        return ref _glyphs[c];
    }
}
