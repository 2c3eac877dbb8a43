using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Json;

namespace Tesselune.Engine;

/// <summary>
/// Reads the plain shapes that settings files hold (strings, booleans, numbers, enum names, arrays and lists, string-keyed
/// dictionaries, and classes or structs of public fields and properties) straight from a parsed JSON value. The
/// reflection serializer builds costly metadata for each type it meets first, a large part of the game's start-up;
/// this reads the same values the way it would. Anything else, or anything it reads differently (a number written as
/// a string, a member it would not set), is left to the serializer: <see cref="TryRead"/> then says false.
/// </summary>
internal static partial class SettingsValueReader
{
    private static readonly ConcurrentDictionary<Type, Shape?> s_shapes = new();

    /// <summary>The value of <paramref name="type"/> the JSON value stands for, when it can be read here.</summary>
    public static bool TryRead(JsonElement element, Type type, out object? value)
    {
        value = null;
        var shape = ShapeOf(type);
        return shape != null && shape.TryRead(element, out value);
    }

    /// <summary>Whether values of the type are read here (as far as their shape goes; an odd value still goes to the serializer).</summary>
    public static bool CanRead(Type type) => ShapeOf(type) != null;

    private static Shape? ShapeOf(Type type) => s_shapes.GetOrAdd(type, static t => Build(t, new HashSet<Type>()));

    // A type that refers back to itself is left to the serializer, as is every type this does not know.
    private static Shape? Build(Type type, HashSet<Type> open)
    {
        if (!open.Add(type))
        {
            return null;
        }

        try
        {
            return BuildOnce(type, open);
        }
        finally
        {
            open.Remove(type);
        }
    }

    private static Shape? BuildOnce(Type type, HashSet<Type> open)
    {
        if (type == typeof(string))
        {
            return new StringShape();
        }

        if (type == typeof(bool))
        {
            return new BoolShape();
        }

        if (NumberShape.For(type) is { } number)
        {
            return number;
        }

        if (type.IsEnum)
        {
            return EnumShape.Build(type);
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return Build(underlying, open) is { } inner ? new NullableShape(inner) : null;
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            return Build(element, open) is { } item ? new ListShape(item, element, asArray: true, type) : null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return Build(element, open) is { } item ? new ListShape(item, element, asArray: false, type) : null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
        {
            var element = type.GetGenericArguments()[1];
            return Build(element, open) is { } item ? new DictionaryShape(item, type) : null;
        }

        return ObjectShape.Build(type, open);
    }

    private abstract class Shape
    {
        public abstract bool TryRead(JsonElement element, out object? value);
    }

    private sealed class StringShape : Shape
    {
        public override bool TryRead(JsonElement element, out object? value)
        {
            value = element.ValueKind switch
            {
                JsonValueKind.String => element.GetString(),
                _ => null,
            };
            return element.ValueKind is JsonValueKind.String or JsonValueKind.Null;
        }
    }

    private sealed class BoolShape : Shape
    {
        public override bool TryRead(JsonElement element, out object? value)
        {
            value = element.ValueKind == JsonValueKind.True;
            return element.ValueKind is JsonValueKind.True or JsonValueKind.False;
        }
    }

    private sealed class NumberShape : Shape
    {
        private readonly Func<JsonElement, object?> _read;

        private NumberShape(Func<JsonElement, object?> read)
        {
            _read = read;
        }

        public static NumberShape? For(Type type)
        {
            Func<JsonElement, object?>? read = Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 when !type.IsEnum => e => e.TryGetInt32(out var v) ? v : null,
                TypeCode.Int64 when !type.IsEnum => e => e.TryGetInt64(out var v) ? v : null,
                TypeCode.Int16 when !type.IsEnum => e => e.TryGetInt16(out var v) ? v : null,
                TypeCode.Byte when !type.IsEnum => e => e.TryGetByte(out var v) ? v : null,
                TypeCode.SByte when !type.IsEnum => e => e.TryGetSByte(out var v) ? v : null,
                TypeCode.UInt16 when !type.IsEnum => e => e.TryGetUInt16(out var v) ? v : null,
                TypeCode.UInt32 when !type.IsEnum => e => e.TryGetUInt32(out var v) ? v : null,
                TypeCode.UInt64 when !type.IsEnum => e => e.TryGetUInt64(out var v) ? v : null,
                TypeCode.Single => e => e.TryGetSingle(out var v) ? v : null,
                TypeCode.Double => e => e.TryGetDouble(out var v) ? v : null,
                TypeCode.Decimal => e => e.TryGetDecimal(out var v) ? v : null,
                _ => null,
            };
            return read is null ? null : new NumberShape(read);
        }

        // Only numbers written as numbers: a number in a string, or one that does not fit, is the serializer's to judge.
        public override bool TryRead(JsonElement element, out object? value)
        {
            value = element.ValueKind == JsonValueKind.Number ? _read(element) : null;
            return value != null;
        }
    }

    private sealed class EnumShape : Shape
    {
        private readonly Type _type;
        private readonly string[] _names;

        private EnumShape(Type type)
        {
            _type = type;
            _names = Enum.GetNames(type);
        }

        /// <summary>An enum whose names are its members' own; one that renames them for the serializer is its to read.</summary>
        public static EnumShape? Build(Type type)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (ObjectShape.HasSerializerAttributes(field))
                {
                    return null;
                }
            }

            return ObjectShape.HasSerializerAttributes(type) ? null : new EnumShape(type);
        }

        // A single name in any case, as the string-enum converter reads it; numbers and lists of flags go to it.
        public override bool TryRead(JsonElement element, out object? value)
        {
            value = null;
            if (element.ValueKind != JsonValueKind.String)
            {
                return false;
            }

            var text = element.GetString()!;
            string? found = null;
            foreach (var name in _names)
            {
                if (string.Equals(name, text, StringComparison.Ordinal))
                {
                    found = name;
                    break;
                }

                if (found == null && string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                {
                    found = name;
                }
            }

            if (found == null)
            {
                return false;
            }

            value = Enum.Parse(_type, found);
            return true;
        }
    }

    private sealed class NullableShape : Shape
    {
        private readonly Shape _inner;

        public NullableShape(Shape inner)
        {
            _inner = inner;
        }

        public override bool TryRead(JsonElement element, out object? value)
        {
            if (element.ValueKind == JsonValueKind.Null)
            {
                value = null;
                return true;
            }

            return _inner.TryRead(element, out value);
        }
    }

    private sealed class ListShape : Shape
    {
        private readonly Shape _item;
        private readonly Type _element;
        private readonly bool _asArray;
        private readonly Type _type;

        public ListShape(Shape item, Type element, bool asArray, Type type)
        {
            _item = item;
            _element = element;
            _asArray = asArray;
            _type = type;
        }

        public override bool TryRead(JsonElement element, out object? value)
        {
            value = null;
            if (element.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            if (element.ValueKind != JsonValueKind.Array)
            {
                return false;
            }

            var list = (IList)Activator.CreateInstance(_asArray ? typeof(List<>).MakeGenericType(_element) : _type)!;
            foreach (var item in element.EnumerateArray())
            {
                if (!_item.TryRead(item, out var read))
                {
                    return false;
                }

                list.Add(read);
            }

            if (_asArray)
            {
                var array = Array.CreateInstance(_element, list.Count);
                list.CopyTo(array, 0);
                value = array;
            }
            else
            {
                value = list;
            }

            return true;
        }
    }

    private sealed class DictionaryShape : Shape
    {
        private readonly Shape _item;
        private readonly Type _type;

        public DictionaryShape(Shape item, Type type)
        {
            _item = item;
            _type = type;
        }

        public override bool TryRead(JsonElement element, out object? value)
        {
            value = null;
            if (element.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            if (element.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var dictionary = (IDictionary)Activator.CreateInstance(_type)!;
            foreach (var member in element.EnumerateObject())
            {
                if (!_item.TryRead(member.Value, out var read))
                {
                    return false;
                }

                dictionary[member.Name] = read;
            }

            value = dictionary;
            return true;
        }
    }
}
