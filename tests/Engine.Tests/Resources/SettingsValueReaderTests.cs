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
    };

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
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void PlainShapesReadAsTheSerializerReadsThem(string json, Type type)
    {
        using var document = JsonDocument.Parse(json);

        Assert.True(SettingsValueReader.TryRead(document.RootElement, type, out var value), "declined " + json);
        Assert.Equal(Text(document.RootElement.Deserialize(type, s_options), type), Text(value, type));
    }

    [Theory]
    [MemberData(nameof(LeftToTheSerializer))]
    public void WhatTheSerializerWouldReadOtherwiseIsLeftToIt(string json, Type type)
    {
        using var document = JsonDocument.Parse(json);

        Assert.False(SettingsValueReader.TryRead(document.RootElement, type, out _), "read " + json + " as " + type.Name);
    }

    private static string Text(object? value, Type type) => JsonSerializer.Serialize(value, type, s_options);

    public struct Point
    {
        public float x;
        public float y;
    }

    public sealed class Plain
    {
        public string? Name;
        public Mode Mode { get; set; }
        public int Size { get; set; } = 1;
        public List<Point>? Points;
        public Dictionary<string, string>? Tags;
        public Inner? Nested;
        public int Derived => Size * 2;
    }

    public sealed class Inner
    {
        public string? Name { get; set; }
        public int Size;
    }

    public sealed class Chain
    {
        public Chain? Next;
    }

    public sealed class WithConstructor
    {
        public WithConstructor(int x)
        {
            X = x;
        }

        public int X { get; }
    }

    public sealed class WithReadOnlyField
    {
        public readonly int Value;
    }

    public sealed class Renamed
    {
        [JsonPropertyName("other")]
        public int Value { get; set; }
    }
}
