using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Tesselune.Engine;

/// <summary>
/// The rules by which Instantiate copies a component's fields, one <see cref="TemplateCopy"/> per field, and the
/// fields that no rule settles (<see cref="TemplateCopy.Unmarked"/>): these are left out of copies, and a test
/// of each assembly lists them so each one gets a mark.
/// </summary>
public static class TemplateFields
{
    // The [NonSerialized] bit of FieldAttributes (the named member is marked obsolete).
    private const int NotSerializedFlag = 0x0080;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, TemplateCopy Copy)[]> s_fields = new();

    /// <summary>How Instantiate copies this field.</summary>
    public static TemplateCopy CopyOf(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var type = field.FieldType;
        if (((int)field.Attributes & NotSerializedFlag) != 0 || typeof(Delegate).IsAssignableFrom(type))
        {
            return TemplateCopy.Skipped;
        }

        if (field.GetCustomAttribute<SharedOnCopyAttribute>() is not null)
        {
            return TemplateCopy.Shared;
        }

        if (type.IsValueType || type == typeof(string))
        {
            return TemplateCopy.Value;
        }

        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            return TemplateCopy.Remapped;
        }

        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            // Items that are neither values, objects of the engine nor able to copy themselves would be shared.
            var item = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var known = item.IsValueType || item == typeof(string) || typeof(EngineObject).IsAssignableFrom(item) || IsCloneable(item);
            return known ? TemplateCopy.Collection : TemplateCopy.Unmarked;
        }

        if (IsCloneable(type))
        {
            return TemplateCopy.Cloned;
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            var cache = field.IsPrivate && (typeof(Material).IsAssignableFrom(type) || typeof(Mesh).IsAssignableFrom(type));
            return cache ? TemplateCopy.Unmarked : TemplateCopy.Shared;
        }

        return TemplateCopy.Unmarked;
    }

    /// <summary>The fields of a component type (its own and its bases' below the engine's) that no rule settles.</summary>
    public static List<FieldInfo> Unmarked(Type componentType)
    {
        var list = new List<FieldInfo>();
        foreach (var (field, copy) in FieldsOf(componentType))
        {
            if (copy == TemplateCopy.Unmarked)
            {
                list.Add(field);
            }
        }

        return list;
    }

    /// <summary>Every unsettled field of the component types of an assembly, as "Type.field".</summary>
    public static List<string> Unmarked(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var names = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            if (!typeof(Component).IsAssignableFrom(type) || type.IsGenericTypeDefinition)
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (type != typeof(Transform) && !typeof(Transform).IsAssignableFrom(type) && IsCopiedLevel(type) && CopyOf(field) == TemplateCopy.Unmarked)
                {
                    names.Add(type.FullName + "." + field.Name);
                }
            }
        }

        return names;
    }

    /// <summary>The copied fields of a component type with their rule, cached per type.</summary>
    internal static (FieldInfo Field, TemplateCopy Copy)[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var result = new List<(FieldInfo, TemplateCopy)>();
        for (var current = t; current is not null && IsCopiedLevel(current); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                result.Add((f, CopyOf(f)));
            }
        }

        return result.ToArray();
    });

    private static bool IsCloneable(Type type) => type.IsSealed && typeof(ICloneable).IsAssignableFrom(type);

    // The engine's own bookkeeping in Behaviour and Component is set up by the copy itself.
    private static bool IsCopiedLevel(Type type) => type != typeof(Behaviour) && type != typeof(Component) && type != typeof(EngineObject) && type != typeof(object);
}
