/*
 * Compares two engine objects field by field and returns what is needed to bring one object's
 * marked values to the other. DiffFields collects the instance's marked fields through FindFields,
 * finds the same-named field on the reference with GetDeepField, and keeps those whose JSON texts
 * differ. Each result is a SerializedField, whose ApplyValue uses GetDeepField again to find its
 * target. The class holds no changing state, so calls don't depend on order.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Tesselune.Engine;
using Tesselune.General;

namespace Serialization;

/// <summary>Finds the differences between two objects' marked fields, as JSON texts to apply again.</summary>
public static class SerializeUtility
{
    // The field attribute bit behind [NonSerialized]; the named member for it is marked obsolete.
    private const FieldAttributes NotSerialized = (FieldAttributes)0x0080;

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static FieldInfo? GetDeepField(Type type, string name, BindingFlags flags)
    {
        // Reflection doesn't return a base type's private fields when asked on a derived type, so
        // each level is searched by itself with DeclaredOnly. The most derived match wins when a
        // name is repeated.
        for (var current = type; current != null; current = current.BaseType)
        {
            var field = current.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field != null)
            {
                return field;
            }
        }

        return null;
    }

    /// <summary>
    /// Lists the fields of the most derived type first, then those of each base; DeclaredOnly keeps
    /// an inherited field from being listed twice.
    /// </summary>
    public static List<FieldInfo> GetDeepFields(Type type, BindingFlags flags)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current != null; current = current.BaseType)
        {
            foreach (var field in current.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                if ((field.Attributes & NotSerialized) == 0)
                {
                    fields.Add(field);
                }
            }
        }

        return fields;
    }

    /// <summary>Name to current value of every marked field; a name marked on both a base and a derived type fails.</summary>
    public static Dictionary<string, object?> FindFields(EngineObject obj, Type attribute)
    {
        var found = new Dictionary<string, object?>();
        foreach (var field in GetDeepFields(obj.GetType(), InstanceFields))
        {
            if (field.IsDefined(attribute, true))
            {
                found.Add(field.Name, field.GetValue(obj));
            }
        }

        return found;
    }

    public static List<SerializedField> DiffFields(EngineObject reference, EngineObject instance, Type attribute)
    {
        var differences = new List<SerializedField>();
        foreach (var pair in FindFields(instance, attribute))
        {
            var referenceField = GetDeepField(reference.GetType(), pair.Key, InstanceFields);
            // The two objects may differ in type; a field the reference lacks is left out of the
            // result.
            if (referenceField == null)
            {
                continue;
            }

            // Values are compared as JSON text, not with Equals, so two separate objects that
            // serialize to the same text count as equal.
            var instanceJson = FallbackJson.Serialize(pair.Value);
            if (instanceJson == FallbackJson.Serialize(referenceField.GetValue(reference)))
            {
                continue;
            }

            differences.Add(new SerializedField(pair.Key, instanceJson));
            CustomDebug.Log(pair.Key + " : " + instanceJson);
        }

        return differences;
    }
}
