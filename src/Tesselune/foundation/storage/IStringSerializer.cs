/*
 * Turns objects into text and back, the caller naming the type to rebuild.
 */
using System;

namespace Strata.Serializers;

/// <summary>A serializer over texts.</summary>
public interface IStringSerializer : ISerializer
{
    string Serialize(object? value);

    object? Deserialize(string text, Type type);
}
