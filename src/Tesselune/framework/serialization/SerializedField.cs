/*
 * Holds a field name with its value as JSON and writes that value into a field of the same name on
 * a given object. ApplyValue gives up silently on a null target, an unknown field name, a
 * JsonException or a value of the wrong type, leaving the target unchanged.
 */
using System;
using System.Reflection;
using System.Text.Json;
using Tesselune.General;

namespace Serialization;

/// <summary>One field's value as JSON text, to apply again to another object.</summary>
[Serializable]
public class SerializedField
{
    public string field;
    public string jsonValue;

    public SerializedField(string field, string jsonValue)
    {
        this.field = field;
        this.jsonValue = jsonValue;
    }

    public void ApplyValue(object? obj)
    {
        if (obj == null)
        {
            return;
        }

        var info = SerializeUtility.GetDeepField(obj.GetType(), field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (info == null)
        {
            return;
        }

        object? value;
        try
        {
            value = FallbackJson.Deserialize(jsonValue, info.FieldType);
        }
        catch (JsonException)
        {
            return;
        }

        // A null value fails this test too, so a null result leaves the field as it was.
        if (info.FieldType.IsInstanceOfType(value))
        {
            info.SetValue(obj, value);
        }
    }
}
