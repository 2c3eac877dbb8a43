/*
 * Keeps two independent key arrays, one for colour and one for alpha, and evaluates each on its
 * own. The setters store copies sorted by time, an order Blend relies on when it looks for the
 * pair of keys around a time. Evaluate takes the colour from the first array and then overwrites
 * its alpha with the result of the second.
 */
using System;

namespace Tesselune.Engine;

/// <summary>
/// Colours along 0 to 1: colour keys and alpha keys, each blended linearly between neighbours and held flat
/// before the first and after the last. A new gradient runs from opaque white to opaque white.
/// </summary>
public sealed class Gradient : ICloneable
{
    private GradientColorKey[] _colorKeys = { new(Color.white, 0f), new(Color.white, 1f) };
    private GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };

    public GradientColorKey[] colorKeys
    {
        // A copy, so editing an element changes nothing until the array is assigned back.
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = Sorted(value, static k => k.time);
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = Sorted(value, static k => k.time);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>
    /// The getters already copy, so the clone shares no key array.
    /// </summary>
    public object Clone() => new Gradient { _colorKeys = colorKeys, _alphaKeys = alphaKeys };

    public Color Evaluate(float time)
    {
        var color = Blend(_colorKeys, time, static k => k.time, static (a, b, t) => Color.Lerp(a.color, b.color, t), static k => k.color, Color.white);
        color.a = Blend(_alphaKeys, time, static k => k.time, static (a, b, t) => a.alpha + ((b.alpha - a.alpha) * t), static k => k.alpha, 1f);
        return color;
    }

    /// <summary>
    /// Null becomes an empty array, for which Blend yields its fallback: white, or alpha 1.
    /// </summary>
    private static T[] Sorted<T>(T[]? keys, Func<T, float> time)
    {
        var copy = keys is null ? Array.Empty<T>() : (T[])keys.Clone();
        Array.Sort(copy, (a, b) => time(a).CompareTo(time(b)));
        return copy;
    }

    private static TValue Blend<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> at, Func<TKey, TKey, float, TValue> lerp, Func<TKey, TValue> value, TValue none)
    {
        if (keys.Length == 0)
        {
            return none;
        }

        if (time <= at(keys[0]))
        {
            return value(keys[0]);
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= at(keys[i]))
            {
                var span = at(keys[i]) - at(keys[i - 1]);
                // Keys at 0.2 and 0.6 with time 0.3 give t = 0.1 / 0.4 = 0.25.
                var t = span <= 0f ? 1f : (time - at(keys[i - 1])) / span;
                return lerp(keys[i - 1], keys[i], t);
            }
        }

        return value(keys[^1]);
    }
}
