using System;

namespace Tesselune.General;

/// <summary>Grows and shrinks arrays held by reference.</summary>
public static class ArrayHelper
{
    public static T AddArrayElement<T>(ref T[]? array)
        where T : new() => AddArrayElement(ref array, new T());

    public static T AddArrayElement<T>(ref T[]? array, T element)
    {
        if (array is null)
        {
            array = new[] { element };
            return element;
        }

        var grown = new T[array.Length + 1];
        Array.Copy(array, grown, array.Length);
        grown[array.Length] = element;
        array = grown;
        return element;
    }

    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        if (index < 0 || index >= array.Length)
        {
            CustomDebug.LogWarning("invalid index in DeleteArrayElement: " + index);
            return;
        }

        array = array.RemoveAt(index);
    }
}
