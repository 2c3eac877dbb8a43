/*
 * Wraps a Dictionary so that its content can be rebuilt from two public lists, matched by index.
 * Lookups, edits and enumeration go straight to the private dictionary, which is marked
 * NonSerialized. OnAfterDeserialize is the one method that reads the lists, and it must run after
 * they are loaded for their pairs to become visible.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Serialization;

/// <summary>A dictionary saved as two parallel lists and rebuilt from them after the engine loads the fields.</summary>
[Serializable]
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    public List<TKey> keysList = new List<TKey>();
    public List<TValue> valuesList = new List<TValue>();

    [NonSerialized]
    private Dictionary<TKey, TValue> dictionary = new Dictionary<TKey, TValue>();

    public Dictionary<TKey, TValue>.KeyCollection Keys => dictionary.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => dictionary.Values;

    public int Count => dictionary.Count;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public TValue this[TKey key, TValue defaultValue] => dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public bool TryGetValue(TKey key, out TValue value) => dictionary.TryGetValue(key, out value!);

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public void Clear() => dictionary.Clear();

    public bool Remove(TKey key) => dictionary.Remove(key);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => dictionary.ContainsValue(value);

    public virtual IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
        // Starting from a new dictionary drops earlier entries; key or value collections handed
        // out before still belong to the old one.
        dictionary = new Dictionary<TKey, TValue>();
        // Entries without a partner are ignored: 3 keys and 2 values give 2 pairs.
        var count = Math.Min(keysList.Count, valuesList.Count);
        for (var i = 0; i < count; i++)
        {
            // Assigning by index lets a repeated key overwrite, so the last pair wins where Add
            // would throw.
            dictionary[keysList[i]] = valuesList[i];
        }
    }
}
