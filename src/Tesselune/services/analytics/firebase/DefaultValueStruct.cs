/*
 * Serializable holder of a key, its value as text and a description.
 */
using System;

namespace Modules.Firebase;

/// <summary>A default remote-configuration value.</summary>
[Serializable]
public struct DefaultValueStruct
{
    public string key;
    public string value;
    public string description;
}
