/*
 * Describes the CSV dialect of CSVReader by splitting lines, rows and whole grids, and by writing
 * a file and reading it back. Text is first cut into rows and a row is then cut into fields, both
 * steps respecting quotes. The base class supplies the temporary folder and the captured log lines
 * that the file tests use.
 */
using System.Collections.Generic;
using System.IO;
using Modules.General.HelperClasses;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class CsvReaderTests : EngineTestBase
{
    /// <summary>
    /// Quotes may open in the middle of a field, so a","b is the single field a,b, and a doubled
    /// quote stands for one quote character. A comma at the very end separates nothing and stays in
    /// the last field. A carriage return is kept as well, so callers trim it themselves.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,b,", new[] { "a", "b," })]
    [InlineData(",a", new[] { "", "a" })]
    [InlineData("a\",\"b,c", new[] { "a,b", "c" })]
    [InlineData("say \"\"hi\"\",x", new[] { "say \"hi\",x" })]
    [InlineData("a,\"\"", new[] { "a", "" })]
    [InlineData("a,\"x\",y", new[] { "a", "x", "y" })]
    [InlineData("a,\"x,y\",z", new[] { "a", "x,y", "z" })]
    [InlineData("a,\"x\"\"y\"", new[] { "a", "x\"y" })]
    [InlineData("k,v\r", new[] { "k", "v\r" })]
    [InlineData("", new string[0])]
    public void SplitsLines(string row, string[] expected)
    {
        Assert.Equal(expected, CSVReader.SplitCsvLine(row));
    }

    [Theory]
    [InlineData("{\"a\":1,\"b\":[2,3]}")]
    [InlineData("\"quoted, text\"")]
    [InlineData("[]")]
    public void JsonTextSurvivesAsOneField(string json)
    {
        Assert.Equal(new[] { json }, CSVReader.SplitCsvLine(CSVReader.GetJsonStringWithCsvFormat(json)));
    }

    [Fact]
    public void RowsDropCommentsAndKeepEmptyOnes()
    {
        var rows = CSVReader.SplitCsvGridByRows("a,b\nx [@comment] y\n\nc\r\nd");
        Assert.Equal(new[] { "a,b", "", "c\r", "d" }, rows);
    }

    [Fact]
    public void GridHasOneSpareColumnAndRow()
    {
        // The grid is indexed [column, row]. The widest row has 3 fields and there are 2 rows, so
        // the size is 4 by 3; cells without a field are null.
        var grid = CSVReader.SplitCsvGrid("a,b\nc,d,e");
        Assert.Equal(4, grid.GetLength(0));
        Assert.Equal(3, grid.GetLength(1));
        Assert.Equal("e", grid[2, 1]);
        Assert.Null(grid[2, 0]);
        for (var c = 0; c < 4; c++)
        {
            Assert.Null(grid[c, 2]);
        }
    }

    [Fact]
    public void WrittenFileReadsBackTheSame()
    {
        // The values cover what needs quoting: separators, quotes and line breaks. The empty value
        // must still come back as a second field.
        var map = new Dictionary<string, string>
        {
            ["plain"] = "value",
            ["comma"] = "one, two",
            ["quote"] = "say \"hi\"",
            ["ends with quote\""] = "\"",
            ["lines"] = "first\nsecond\r\nthird",
            ["json"] = "{\"a\":1,\"b\":2}",
            ["empty"] = "",
        };
        var path = Path.Combine(TempFolder, "texts.csv");
        CSVReader.SaveCSV(map, path);

        var bytes = File.ReadAllBytes(path);
        // 0xEF would be the first byte of a UTF-8 byte order mark, which would otherwise become
        // part of the first key.
        Assert.NotEqual(0xEF, bytes[0]);
        var read = new Dictionary<string, string>();
        foreach (var row in CSVReader.SplitCsvGridByRows(File.ReadAllText(path)))
        {
            // The row splitter leaves a \r from the line ending, and it would end up in the value.
            var line = row.TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            var fields = CSVReader.SplitCsvLine(line);
            Assert.Equal(2, fields.Count);
            read[fields[0]] = fields[1];
        }

        Assert.Equal(map, read);
        // Simple text is written without quotes, and the first entry of the map comes first.
        Assert.StartsWith("plain,value", File.ReadAllText(path));
    }

    [Fact]
    public void SaveLineRefusesFileNamesOutsideTheTextsFolder()
    {
        // The name climbs out of the folder with "..", so the call must log a refusal and write
        // nothing, neither under Assets nor in the working folder.
        CSVReader.SaveLineToCSV("k", "v", "../../escape");
        Assert.Contains(LogLines, l => l.StartsWith("[PathUtils] Refused path", System.StringComparison.Ordinal));
        Assert.False(File.Exists("Assets/escape.csv"));
        Assert.False(File.Exists("escape.csv"));
    }
}
