using System;
using System.IO;

namespace Strata.Serializers;

/// <summary>A serializer over byte streams.</summary>
public interface IStreamSerializer : ISerializer
{
    void Serialize(Stream stream, object? value);

    object? Deserialize(Stream stream, Type type);
}
