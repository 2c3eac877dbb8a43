/*
 * Defines writing objects to a stream and reading them back by type.
 */
using System;
using System.IO;

namespace Modules.Strata.Serialization;

public interface IStreamSerializer : ISerializer
{
    void Serialize(Stream stream, object? value);

    object? Deserialize(Stream stream, Type type);
}
