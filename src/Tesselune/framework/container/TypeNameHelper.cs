/*
 * Turns a type into readable text by walking its structure into one shared StringBuilder. Append
 * picks the form of a name, and array elements and generic arguments come back through it, so
 * keywords also appear inside larger names. The keyword table is only read after it is set up.
 */
using System;
using System.Collections.Generic;
using System.Text;

namespace Tesselune.Framework.Container;

/// <summary>Display names of types for container messages: keywords for built-in types, full names otherwise.</summary>
public static class TypeNameHelper
{
    private static readonly Dictionary<Type, string> s_builtInNames = new Dictionary<Type, string>
    {
        { typeof(bool), "bool" },
        { typeof(byte), "byte" },
        { typeof(sbyte), "sbyte" },
        { typeof(char), "char" },
        { typeof(decimal), "decimal" },
        { typeof(double), "double" },
        { typeof(float), "float" },
        { typeof(int), "int" },
        { typeof(uint), "uint" },
        { typeof(long), "long" },
        { typeof(ulong), "ulong" },
        { typeof(short), "short" },
        { typeof(ushort), "ushort" },
        { typeof(object), "object" },
        { typeof(string), "string" },
        { typeof(void), "void" },
    };

    /// <summary>
    /// A Type held in an object variable lands here and is described by its own runtime class, not
    /// as the type it stands for.
    /// </summary>
    public static string GetTypeDisplayName(object? item)
    {
        return item == null ? string.Empty : GetTypeDisplayName(item.GetType());
    }

    public static string GetTypeDisplayName(Type type)
    {
        var builder = new StringBuilder();
        Append(builder, type);
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, Type type)
    {
        if (type.IsArray)
        {
            AppendArray(builder, type);
        }
        else if (type.IsGenericType)
        {
            // Nullable types take this branch too, so int? prints as System.Nullable<int>.
            var arguments = type.GetGenericArguments();
            AppendGeneric(builder, type, arguments, 0, arguments.Length);
        }
        else if (s_builtInNames.TryGetValue(type, out var keyword))
        {
            builder.Append(keyword);
        }
        else if (type.IsGenericParameter)
        {
            // Generic parameter names are left out: an open definition prints as List<>.
        }
        else
        {
            AppendPlain(builder, type);
        }
    }

    private static void AppendPlain(StringBuilder builder, Type type)
    {
        if (type.DeclaringType != null)
        {
            // The recursion writes the outermost type first, so the namespace appears once: B
            // nested in A of namespace N gives N.A+B.
            AppendPlain(builder, type.DeclaringType);
            builder.Append('+').Append(type.Name);
            return;
        }

        if (!string.IsNullOrEmpty(type.Namespace))
        {
            builder.Append(type.Namespace).Append('.');
        }

        builder.Append(type.Name);
    }

    private static void AppendArray(StringBuilder builder, Type type)
    {
        var element = type;
        // Ranks are gathered from the outermost array inwards and printed in that order, as C#
        // writes them: int[][,] yields 1, then 2. A rank of 1 adds no comma.
        var ranks = new List<int>();
        while (element.IsArray)
        {
            ranks.Add(element.GetArrayRank());
            element = element.GetElementType()!;
        }

        Append(builder, element);
        foreach (var rank in ranks)
        {
            builder.Append('[').Append(',', rank - 1).Append(']');
        }
    }

    // Arguments of a nested generic type are shared out along its declaring types: Outer<int>+Inner<string>.
    private static void AppendGeneric(StringBuilder builder, Type type, Type[] arguments, int offset, int count)
    {
        var declaring = type.DeclaringType;
        var ownOffset = offset;
        if (declaring != null)
        {
            // Reflection gives a nested type its declaring types' arguments as well, and the
            // declaring type itself only as an open definition. So only the count is taken from
            // it, and the real arguments come from the shared array. For Outer<int>+Inner<string>
            // the array is int, string; Outer takes 1 from offset 0 and Inner starts at 1.
            var declaringCount = declaring.IsGenericType ? declaring.GetGenericArguments().Length : 0;
            if (declaringCount > 0)
            {
                AppendGeneric(builder, declaring, arguments, offset, declaringCount);
                ownOffset = offset + declaringCount;
            }
            else
            {
                AppendPlain(builder, declaring);
            }

            builder.Append('+');
        }
        else if (!string.IsNullOrEmpty(type.Namespace))
        {
            builder.Append(type.Namespace).Append('.');
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        // Reflection names carry the number of own parameters after a backtick: List`1 becomes
        // List.
        if (tick >= 0)
        {
            name = name.Substring(0, tick);
        }

        builder.Append(name);
        // A nested type without parameters of its own ends here with 0 left, as in
        // List<int>+Enumerator, and gets no brackets.
        var ownCount = offset + count - ownOffset;
        if (tick < 0 || ownCount <= 0)
        {
            return;
        }

        builder.Append('<');
        for (var i = 0; i < ownCount; i++)
        {
            if (i > 0)
            {
                builder.Append(", ");
            }

            Append(builder, arguments[ownOffset + i]);
        }

        builder.Append('>');
    }
}
