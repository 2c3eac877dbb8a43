/*
 * Presents an object's members through the standard map interface without holding any data of its
 * own. Lookups and changes go through the owner's key methods, so its duplicate check, index
 * upkeep and version count apply here too. Keys and Values are built as separate lists on request,
 * while CopyTo reads the owner's entry array directly.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;

namespace Tesselune.Foundation.Json;

public sealed partial class JsonObject
{
    /// <summary>The members of an object seen as a map.</summary>
    private sealed class MemberMap : IDictionary<string, JsonNode?>
    {
        private readonly JsonObject _owner;

        public MemberMap(JsonObject owner)
        {
            _owner = owner;
        }

        public int Count => _owner._count;

        public bool IsReadOnly => false;

        /// <summary>
        /// A new list in member order on each call: later changes to the object do not show in it,
        /// and changing the list does not change the object.
        /// </summary>
        public ICollection<string> Keys => _owner.Select(m => m.Key).ToList();

        public ICollection<JsonNode?> Values => _owner.Select(m => m.Value).ToList();

        public JsonNode? this[string key]
        {
            get => _owner.GetNode(key);
            // Replaces the value in place when the key exists and appends a member otherwise,
            // whereas Add throws on an existing key.
            set => _owner.Set(key, value);
        }

        public void Add(string key, JsonNode? value) => _owner.Add(key, value);

        public void Add(KeyValuePair<string, JsonNode?> item) => _owner.Add(item.Key, item.Value);

        public bool ContainsKey(string key) => _owner.ContainsKey(key);

        /// <summary>
        /// Values match by reference, so an equal but separate node does not count; a null key
        /// gives false, since TryGetNode accepts it.
        /// </summary>
        public bool Contains(KeyValuePair<string, JsonNode?> item) => _owner.TryGetNode(item.Key, out var value) && ReferenceEquals(value, item.Value);

        public bool Remove(string key) => _owner.Remove(key);

        /// <summary>
        /// Removes only when key and value both match; a key that now holds another node stays.
        /// </summary>
        public bool Remove(KeyValuePair<string, JsonNode?> item) => Contains(item) && _owner.Remove(item.Key);

        public bool TryGetValue(string key, [MaybeNullWhen(false)] out JsonNode? value) => _owner.TryGetNode(key, out value);

        public void Clear() => _owner.Clear();

        /// <summary>
        /// Copies only the first _count entries, because the array may have spare room behind them.
        /// </summary>
        public void CopyTo(KeyValuePair<string, JsonNode?>[] array, int arrayIndex) => Array.Copy(_owner._entries, 0, array, arrayIndex, _owner._count);

        public IEnumerator<KeyValuePair<string, JsonNode?>> GetEnumerator() => _owner.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => _owner.GetEnumerator();
    }
}
