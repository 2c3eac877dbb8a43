using System;

namespace Tesselune.Engine;

/// <summary>
/// Marks a component field whose object every copy made by Instantiate shares with the original on purpose
/// (settings, a lookup table, a material all copies must draw with).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedOnCopyAttribute : Attribute
{
}
