/*
 * Defines turning objects into text and reading them back by type.
 */
using System;

namespace Modules.Strata.Serialization;

public interface IStringSerializer : ISerializer
{
    string Serialize(object? value);

    object? Deserialize(string text, Type type);
}
