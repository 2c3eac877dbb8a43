using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Tesselune.General;

namespace Modules.General.HelperClasses;

/// <summary>
/// Splits comma-separated text into rows and fields, drops comment rows, carries a JSON text inside one field,
/// and writes key-value files. A field that starts with a double quote and closes with one before a comma or
/// the row end is a quoted field (doubled quotes inside, commas and line breaks kept); that is how the writer
/// stores fields that hold commas, quotes or line breaks.
/// </summary>
public static class CSVReader
{
    public const string COMMENT_KEY = "[@comment]";

    private const char QUOTE = '"';
    private const char SEPARATOR = ',';
    private const char LINE_FEED = '\n';
    private const string SAVE_LINE_FOLDER = "Assets/Resources/Texts/";

    private static readonly UTF8Encoding s_utf8 = new UTF8Encoding(false);
    private static readonly char[] s_needsQuotes = { SEPARATOR, QUOTE, LINE_FEED, '\r' };

    /// <summary>The rows, split at line feeds outside quoted fields; rows holding the comment key are dropped, empty rows kept.</summary>
    public static List<string> SplitCsvGridByRows(string text)
    {
        var rows = new List<string>();
        var rowStart = 0;
        var fieldStart = true;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (fieldStart && c == QUOTE && TryScanQuoted(text, i, out var close))
            {
                i = close + 1;
                fieldStart = false;
                continue;
            }

            fieldStart = false;
            if (c == LINE_FEED)
            {
                AddRow(rows, text.Substring(rowStart, i - rowStart));
                rowStart = i + 1;
                fieldStart = true;
            }
            else if (c == SEPARATOR && (i == rowStart || text[i - 1] != QUOTE))
            {
                fieldStart = true;
            }

            i++;
        }

        AddRow(rows, text.Substring(rowStart));
        return rows;
    }

    /// <summary>The fields of one row; an empty row gives none.</summary>
    public static List<string> SplitCsvLine(string row)
    {
        var fields = new List<string>();
        var start = 0;
        var n = row.Length;
        while (start < n)
        {
            if (row[start] == QUOTE && TryScanQuoted(row, start, out var close))
            {
                fields.Add(Unquote(row, start, close));
                start = close + 2;
                continue;
            }

            // A separator is a comma that is the row's first character or does not follow a double quote.
            var k = start;
            while (k < n && !(row[k] == SEPARATOR && (k == 0 || row[k - 1] != QUOTE)))
            {
                k++;
            }

            if (k >= n - 1)
            {
                // A separator as the row's last character stays in the field; no empty field follows.
                fields.Add(Decode(row.Substring(start)));
                break;
            }

            fields.Add(Decode(row.Substring(start, k - start)));
            start = k + 1;
        }

        return fields;
    }

    /// <summary>A grid indexed (column, row), one column wider than the widest row and one row longer than the rows.</summary>
    public static string?[,] SplitCsvGrid(string text)
    {
        var rows = SplitCsvGridByRows(text);
        var lines = new List<List<string>>(rows.Count);
        var width = 0;
        foreach (var row in rows)
        {
            var fields = SplitCsvLine(row);
            lines.Add(fields);
            width = Math.Max(width, fields.Count);
        }

        var grid = new string?[width + 1, rows.Count + 1];
        for (var r = 0; r < lines.Count; r++)
        {
            for (var c = 0; c < lines[r].Count; c++)
            {
                grid[c, r] = lines[r][c];
            }
        }

        return grid;
    }

    public static void DebugOutputGrid(string?[,] grid)
    {
        var columns = grid.GetLength(0);
        var lastRow = grid.GetLength(1) - 1;
        for (var r = 0; r < lastRow; r++)
        {
            if (string.IsNullOrEmpty(grid[0, r]))
            {
                continue;
            }

            var line = new StringBuilder();
            for (var c = 0; c < columns - 1; c++)
            {
                line.Append(grid[c, r]).Append(", ");
            }

            CustomDebug.Log(line.ToString());
        }
    }

    /// <summary>A JSON text as one field: quotes doubled, then each comma written as quote, comma, quote.</summary>
    public static string GetJsonStringWithCsvFormat(string json) => json.Replace("\"", "\"\"", StringComparison.Ordinal).Replace(",", "\",\"", StringComparison.Ordinal);

    /// <summary>Writes one key,value line per entry, in the map's order, quoting fields that need it.</summary>
    public static void SaveCSV(IDictionary<string, string> map, string path)
    {
        using var writer = new StreamWriter(path, false, s_utf8);
        foreach (var pair in map)
        {
            writer.WriteLine(Line(pair.Key, pair.Value));
        }
    }

    /// <summary>Appends a key,value line to the project's "Assets/Resources/Texts/" file of that name (an editing tool).</summary>
    public static void SaveLineToCSV(string key, string value, string fileName)
    {
        var path = PathUtils.AppendContainedPathComponent(SAVE_LINE_FOLDER, fileName + "." + PathUtils.CSV_EXTENSION);
        if (path.Length == 0)
        {
            return;
        }

        Directory.CreateDirectory(SAVE_LINE_FOLDER);
        using var writer = new StreamWriter(path, true, s_utf8);
        writer.WriteLine(Line(key, value));
    }

    /// <summary>
    /// The field as written: quoted, with its quotes doubled, when it holds a comma, a quote or a line break,
    /// and when it is empty (a row ending in a bare comma keeps the comma in its last field).
    /// </summary>
    public static string QuoteField(string? field)
    {
        field ??= string.Empty;
        if (field.Length > 0 && field.IndexOfAny(s_needsQuotes) < 0)
        {
            return field;
        }

        return QUOTE + field.Replace("\"", "\"\"", StringComparison.Ordinal) + QUOTE;
    }

    private static string Line(string key, string value) => QuoteField(key) + SEPARATOR + QuoteField(value);

    private static void AddRow(List<string> rows, string row)
    {
        if (!row.Contains(COMMENT_KEY, StringComparison.Ordinal))
        {
            rows.Add(row);
        }
    }

    // A quoted field opens at start and closes at a quote that is not doubled and is followed by a comma,
    // a line feed, a carriage return that ends the line, or the end of the text.
    private static bool TryScanQuoted(string text, int start, out int close)
    {
        var i = start + 1;
        while (i < text.Length)
        {
            if (text[i] != QUOTE)
            {
                i++;
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == QUOTE)
            {
                i += 2;
                continue;
            }

            close = i;
            var next = i + 1;
            return next == text.Length
                || text[next] == SEPARATOR
                || text[next] == LINE_FEED
                || (text[next] == '\r' && (next + 1 == text.Length || text[next + 1] == LINE_FEED));
        }

        close = -1;
        return false;
    }

    private static string Unquote(string row, int open, int close) =>
        row.Substring(open + 1, close - open - 1).Replace("\"\"", "\"", StringComparison.Ordinal);

    private static string Decode(string field) =>
        field.Replace("\"\"", "\"", StringComparison.Ordinal).Replace("\",\"", ",", StringComparison.Ordinal);
}
