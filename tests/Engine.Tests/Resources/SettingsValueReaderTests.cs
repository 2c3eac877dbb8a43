/*
 * Runs two tables of JSON text and target type through SettingsValueReader.TryRead. For a Readable
 * row it must succeed, and its value must turn back into the same JSON text as the value the
 * serializer reads. For a LeftToTheSerializer row it must return false. The nested types are the
 * shapes the tables name, each built round a feature such as a constructor, an ignored member or a
 * reference to itself.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;
using Xunit;

namespace Tesselune.Engine.Tests;

/// <summary>
/// The settings reader's own reading of plain shapes gives what the serializer gives, and leaves to it (declines)
/// whatever it would read differently.
/// </summary>
public sealed class SettingsValueReaderTests
{
    // The serializer as the settings reader sets it up.
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    public enum Mode
    {
        Slow,
        Fast,
    }

    /// <summary>
    /// Rows the reader must take itself. They include the top of a range (255 for byte), enum names
    /// in either case, null where the type allows it, and objects with missing, extra or
    /// differently cased members.
    /// </summary>
    public static TheoryData<string, Type> Readable => new()
    {
        { "\"text\"", typeof(string) },
        { "null", typeof(string) },
        { "true", typeof(bool) },
        { "42", typeof(int) },
        { "-7", typeof(long) },
        { "255", typeof(byte) },
        { "1.25", typeof(float) },
        { "1e40", typeof(double) },
        { "3", typeof(double) },
        { "12.5", typeof(decimal) },
        { "\"fast\"", typeof(Mode) },
        { "\"Slow\"", typeof(Mode) },
        { "null", typeof(int?) },
        { "5", typeof(int?) },
        { "[1, 2, 3]", typeof(int[]) },
        { "[\"a\", null]", typeof(List<string>) },
        { "{\"a\": 1, \"b\": 2}", typeof(Dictionary<string, int>) },
        { "{\"x\": 1, \"Y\": 2.5, \"Extra\": 3}", typeof(Point) },
        { "{\"name\": \"n\", \"Points\": [{\"x\": 1}], \"mode\": \"Fast\", \"Tags\": {\"k\": \"v\"}, \"Nested\": null}", typeof(Plain) },
        { "{\"Nested\": {\"Name\": \"inner\", \"Size\": 3}, \"Size\": 9}", typeof(Plain) },
        { "{\"size\": 3, \"MODE\": \"Fast\", \"Delay\": 4, \"Area\": 9, \"Extra\": 1}", typeof(Constructed) },
        { "{\"mode\": \"Fast\"}", typeof(Constructed) },
        { "{\"name\": \"n\", \"Template\": {\"x\": 1}, \"Cache\": 5}", typeof(WithIgnored) },
    };

    /// <summary>
    /// Rows the reader must decline without throwing. A decline does not mean the JSON is bad:
    /// under s_options the serializer reads "42" as an int and 1 as a Mode, whereas 300 does not
    /// fit a byte for either.
    /// </summary>
    public static TheoryData<string, Type> LeftToTheSerializer => new()
    {
        { "\"42\"", typeof(int) },                 // a number written as a string
        { "1.5", typeof(int) },
        { "300", typeof(byte) },
        { "1", typeof(Mode) },                     // an enum by number
        { "\"Slow, Fast\"", typeof(Mode) },
        { "null", typeof(int) },
        { "\"yes\"", typeof(bool) },
        { "{\"x\": 1}", typeof(WithConstructor) },
        { "{\"Value\": 1}", typeof(WithReadOnlyField) },
        { "{\"value\": 1}", typeof(Renamed) },
        { "{\"a\": 1}", typeof(object) },
        { "[1]", typeof(HashSet<int>) },
        { "{\"Next\": null}", typeof(Chain) },    // a shape that holds itself
        { "{\"size\": 1, \"Size\": 2}", typeof(Constructed) },   // a parameter given twice
        { "{\"x\": 1}", typeof(TwoConstructors) },
        { "{\"x\": 1}", typeof(UnmatchedParameter) },
        { "{\"x\": 1}", typeof(DefaultParameter) },
        { "{\"Value\": 1}", typeof(IgnoredOnlySometimes) },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void PlainShapesReadAsTheSerializerReadsThem(string json, Type type)
    {
        // Elements of a JsonDocument are usable only until it is disposed, so it stays open
        // through both readings.
        using var document = JsonDocument.Parse(json);

        Assert.True(SettingsValueReader.TryRead(document.RootElement, type, out var value), "declined " + json);
        // Comparing JSON text compares the contents of lists, dictionaries and classes, which have
        // no value equality of their own.
        Assert.Equal(Text(document.RootElement.Deserialize(type, s_options), type), Text(value, type));
    }

    [Theory]
    [MemberData(nameof(LeftToTheSerializer))]
    public void WhatTheSerializerWouldReadOtherwiseIsLeftToIt(string json, Type type)
    {
        using var document = JsonDocument.Parse(json);

        Assert.False(SettingsValueReader.TryRead(document.RootElement, type, out _), "read " + json + " as " + type.Name);
    }

    /// <summary>
    /// The declared type is passed along so that both values are written by the same rules, also
    /// when the value is null.
    /// </summary>
    private static string Text(object? value, Type type) => JsonSerializer.Serialize(value, type, s_options);

    /// <summary>
    /// The rows name these fields "x" and "Y", so one matches exactly and the other only when case
    /// is ignored. A field without an entry stays 0.
    /// </summary>
    public struct Point
    {
        public float x;
        public float y;
    }

    public sealed class Plain
    {
        public string? Name;
        public Mode Mode { get; set; }
        /// <summary>
        /// The first Plain row has no Size, so the 1 set here must survive the reading.
        /// </summary>
        public int Size { get; set; } = 1;
        public List<Point>? Points;
        public Dictionary<string, string>? Tags;
        public Inner? Nested;
        /// <summary>
        /// Has no setter to read into, but is written out for the comparison: a Size of 9 adds a
        /// Derived of 18.
        /// </summary>
        public int Derived => Size * 2;
    }

    /// <summary>
    /// Shares the names Name and Size with Plain, so the row with 3 inside and 9 outside shows
    /// whether the two levels are kept apart.
    /// </summary>
    public sealed class Inner
    {
        public string? Name { get; set; }
        public int Size;
    }

    /// <summary>
    /// Declined for its type, even though the value in its row ends at once with null.
    /// </summary>
    public sealed class Chain
    {
        public Chain? Next;
    }

    /// <summary>
    /// X has no setter, so its value can only arrive through the constructor parameter.
    /// </summary>
    public sealed class WithConstructor
    {
        public WithConstructor(int x)
        {
            X = x;
        }

        public int X { get; }
    }

    /// <summary>
    /// The field is readonly and no constructor takes a value for it, so a reader has no regular
    /// way to set it.
    /// </summary>
    public sealed class WithReadOnlyField
    {
        public readonly int Value;
    }

    /// <summary>
    /// Provides an inherited member: one Constructed row sets Delay to 4, the other leaves it at 2.
    /// </summary>
    public class Based
    {
        public int Delay { get; set; } = 2;
    }

    // The shape of the banner's settings: included read-only fields the constructor fills, ignored views of them.
    public sealed class Constructed : Based
    {
        // Named as the settings files name them, which the constructor's parameters must match.
#pragma warning disable IDE1006
        [JsonInclude]
        private readonly int size;
        [JsonInclude]
        private readonly Mode mode;
#pragma warning restore IDE1006

        /// <summary>
        /// Each parameter pairs with the included field of the same name. The row holding only
        /// "mode" gives no size, and the constructor then receives 0.
        /// </summary>
        public Constructed(int size, Mode mode)
        {
            this.size = size;
            this.mode = mode;
        }

        /// <summary>
        /// With case ignored, Size and the field size would be one and the same JSON name. Being
        /// ignored, this property leaves the name to the field.
        /// </summary>
        [JsonIgnore]
        public int Size => size;

        [JsonIgnore]
        public Mode Current => mode;

        /// <summary>
        /// The row offers 9 for this, and it must stay 7 because the attribute rules out reading as
        /// well as writing.
        /// </summary>
        [JsonIgnore]
        public int Area { get; set; } = 7;

        /// <summary>
        /// Not ignored, so it appears in the compared text: a size of 3 gives 6.
        /// </summary>
        public int Doubled => size * 2;
    }

    public sealed class WithIgnored
    {
        public string? Name;

        [JsonIgnore]
        public Point? Template;

        /// <summary>
        /// Always means the same as the bare attribute, so the 5 in the row is skipped and Cache
        /// stays 1.
        /// </summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.Always)]
        public int Cache { get; set; } = 1;
    }

    /// <summary>
    /// Neither constructor is parameterless or marked for JSON, so nothing says which one to call.
    /// </summary>
    public sealed class TwoConstructors
    {
        public TwoConstructors(int x)
        {
            X = x;
        }

        public TwoConstructors(int x, int y)
        {
            X = x + y;
        }

        public int X { get; set; }
    }

    /// <summary>
    /// Parameter x pairs with X, but no member corresponds to y.
    /// </summary>
    public sealed class UnmatchedParameter
    {
        public UnmatchedParameter(int x, int y)
        {
            X = x + y;
        }

        public int X { get; set; }
    }

    /// <summary>
    /// With no x in the JSON the value would be 3, not the 0 of a plain int. The type is declined
    /// even when x is given, as in its row.
    /// </summary>
    public sealed class DefaultParameter
    {
        public DefaultParameter(int x = 3)
        {
            X = x;
        }

        public int X { get; set; }
    }

    public sealed class IgnoredOnlySometimes
    {
        /// <summary>
        /// This condition concerns writing only, so the serializer still reads Value, unlike a
        /// member that is ignored outright.
        /// </summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
        public int Value { get; set; }
    }

    public sealed class Renamed
    {
        /// <summary>
        /// The JSON name is "other", so "value" in the row does not stand for this property,
        /// although it matches the C# name when case is ignored.
        /// </summary>
        [JsonPropertyName("other")]
        public int Value { get; set; }
    }
}
