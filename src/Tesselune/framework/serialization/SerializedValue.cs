/*
 * Keeps one value of several possible types in ordinary typed fields, with parameterType telling
 * which field is in use. Two constructors and SetParameterType translate a .NET type through
 * typeDict, and the Value property then reads or writes the matching field. parameterType
 * therefore has to be set before Value is used. Fields of the other kinds keep whatever they held.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Serialization;

/// <summary>A named, typed value slot kept in the engine's field serialization.</summary>
[Serializable]
public class SerializedValue
{
    // Keyed by the exact type: a derived engine object type or a concrete enumeration is not a key.
    private static readonly Dictionary<Type, SerializedType> typeDict = new Dictionary<Type, SerializedType>
    {
        { typeof(bool), SerializedType.Boolean },
        { typeof(int), SerializedType.Integer },
        { typeof(float), SerializedType.Float },
        { typeof(string), SerializedType.String },
        { typeof(EngineObject), SerializedType.ObjectReference },
        { typeof(Vector2), SerializedType.Vector2 },
        { typeof(Vector3), SerializedType.Vector3 },
        { typeof(Enum), SerializedType.Integer },
    };

    public bool boolValue;
    public int intValue;
    public float floatValue;
    public string? stringValue;
    public EngineObject? objectValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
    public SerializedType parameterType;
    public string? parameterName;

    /// <summary>
    /// Leaves parameterType at 0, which is no SerializedType member: Value then reads as null and
    /// ignores writes until a type is set.
    /// </summary>
    public SerializedValue()
    {
    }

    /// <summary>
    /// Looks up the runtime type, so a null value throws NullReferenceException and a type outside
    /// typeDict throws KeyNotFoundException.
    /// </summary>
    public SerializedValue(object value, string name)
    {
        parameterType = typeDict[value.GetType()];
        parameterName = name;
        // Comes after parameterType, because the setter picks the field by it.
        Value = value;
    }

    public SerializedValue(Type pType, string name)
    {
        parameterType = typeDict[pType];
        parameterName = name;
    }

    public object? Value
    {
        get => parameterType switch
        {
            SerializedType.Boolean => boolValue,
            SerializedType.Integer => intValue,
            SerializedType.Float => floatValue,
            SerializedType.String => stringValue,
            SerializedType.ObjectReference => objectValue,
            SerializedType.Vector2 => vector2Value,
            SerializedType.Vector3 => vector3Value,
            _ => null,
        };
        // Convert accepts other input types for the bool and number kinds and turns null into
        // false or 0; 2.5 stored as Integer becomes 2, since Convert rounds halves to the even
        // number. The other handled kinds take a mismatched value as null or the default vector,
        // and kinds without a case, such as Rect, are ignored.
        set
        {
            switch (parameterType)
            {
                case SerializedType.Boolean:
                    boolValue = Convert.ToBoolean(value);
                    break;
                case SerializedType.Integer:
                    intValue = Convert.ToInt32(value);
                    break;
                case SerializedType.Float:
                    floatValue = Convert.ToSingle(value);
                    break;
                case SerializedType.String:
                    stringValue = value as string;
                    break;
                case SerializedType.ObjectReference:
                    objectValue = value as EngineObject;
                    break;
                case SerializedType.Vector2:
                    vector2Value = value is Vector2 v2 ? v2 : default;
                    break;
                case SerializedType.Vector3:
                    vector3Value = value is Vector3 v3 ? v3 : default;
                    break;
            }
        }
    }

    /// <summary>
    /// Switches the active field without converting: after a change from Integer to Float, Value
    /// gives floatValue, not the old integer.
    /// </summary>
    public void SetParameterType(Type pType)
    {
        parameterType = typeDict[pType];
    }
}
