using System;

namespace Serialization;

/// <summary>Marks a serializable dictionary field for the editor's display; no behaviour of its own.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializableDictionaryAttribute : Attribute
{
}
