using System.Collections.Generic;

namespace Tesselune.Shell.Text;

/// <summary>The lines a label's text breaks into: each line's text and its width in label units.</summary>
public sealed class TextLabelInfo
{
    public List<string> String { get; } = new();

    public List<float> Length { get; } = new();

    /// <summary>The characters of all lines, spaces included.</summary>
    public int TotalCount { get; private set; }

    /// <summary>The widest line's width.</summary>
    public float MaxLength { get; private set; }

    public int Count => String.Count;

    public void Append(string line, float width)
    {
        String.Add(line);
        Length.Add(width);
        TotalCount += line.Length;
        if (String.Count == 1 || width > MaxLength)
        {
            MaxLength = width;
        }
    }
}
