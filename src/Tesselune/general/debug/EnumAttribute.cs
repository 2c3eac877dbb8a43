using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Marks a text field whose editor shows a list of choices: given, or read from a class's constants or a static method.</summary>
public class EnumAttribute : PropertyAttribute
{
    public string?[]? listForEnum;
    public Type? listSourceClass;
    public string? listSourceMethod;

    public EnumAttribute()
    {
    }

    public EnumAttribute(Type? sourceClassConstFields)
    {
        listSourceClass = sourceClassConstFields;
        UpdateFields();
    }

    public EnumAttribute(Type? sourceClassList, string? sourceMethodList)
    {
        listSourceClass = sourceClassList;
        listSourceMethod = sourceMethodList;
        UpdateMethod();
    }

    public EnumAttribute(object?[]? list)
    {
        if (list is { Length: > 0 })
        {
            listForEnum = Array.ConvertAll(list, item => item?.ToString());
        }
    }

    public EnumAttribute(string?[]? list)
    {
        if (list is { Length: > 0 })
        {
            listForEnum = (string?[])list.Clone();
        }
    }

    /// <summary>Rebuilt first when a source class is set: from the method when one is named, else from the constants.</summary>
    public string?[]? ListForEnum
    {
        get
        {
            if (listSourceClass is not null)
            {
                if (string.IsNullOrEmpty(listSourceMethod))
                {
                    UpdateFields();
                }
                else
                {
                    UpdateMethod();
                }
            }

            return listForEnum;
        }
    }

    private void UpdateFields()
    {
        if (listSourceClass is null)
        {
            return;
        }

        var values = new List<string?>();
        foreach (var field in listSourceClass.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!field.IsLiteral || field.IsInitOnly)
            {
                continue;
            }

            var value = field.GetRawConstantValue();
            if (value is not null)
            {
                values.Add(value.ToString());
            }
        }

        listForEnum = values.ToArray();
    }

    private void UpdateMethod()
    {
        if (listSourceClass is null || string.IsNullOrEmpty(listSourceMethod))
        {
            return;
        }

        var method = listSourceClass.GetMethod(listSourceMethod, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (method?.Invoke(null, null) is not IList result || result.Count == 0)
        {
            return;
        }

        var list = new string?[result.Count];
        for (var i = 0; i < result.Count; i++)
        {
            list[i] = result[i]?.ToString();
        }

        listForEnum = list;
    }
}
