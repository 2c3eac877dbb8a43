using System;
using System.Linq;
using Modules.General.Reflection;
using Tesselune.General;

namespace Serialization;

/// <summary>A value kept as JSON text with its type name, rebuilt after the engine loads the fields.</summary>
[Serializable]
public class JSONSerializedValue
{
    public string json = string.Empty;
    public string type = string.Empty;

    [NonSerialized]
    private object? _value;

    public object? Value
    {
        get => _value;
        set
        {
            _value = value;
            type = value?.GetType().FullName ?? string.Empty;
            json = value == null ? string.Empty : FallbackJson.Serialize(value);
        }
    }

    public virtual void OnBeforeSerialize()
    {
        if (_value != null)
        {
            json = FallbackJson.Serialize(_value);
        }
    }

    public virtual void OnAfterDeserialize()
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        var valueType = string.IsNullOrEmpty(type) ? typeof(object) : FindType(type);
        if (valueType == null)
        {
            return;
        }

        var rebuilt = FallbackJson.Deserialize(json, valueType);

        // A null result keeps the saved type name and text, so that nothing is lost on the next save.
        if (rebuilt == null)
        {
            _value = null;
            return;
        }

        Value = rebuilt;
    }

    private static Type? FindType(string fullName)
    {
        return GameAssemblies.FindType(fullName)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(fullName)).FirstOrDefault(found => found != null);
    }
}
