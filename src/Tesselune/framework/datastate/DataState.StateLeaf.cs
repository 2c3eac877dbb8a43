/*
 * Stores values in a tree whose nodes each hold two name maps, one of values and one of child
 * nodes. A dotted path is split at the dots: all segments but the last name child nodes, and the
 * last names a value in the node reached. Set creates the missing nodes on the way, while TryGet,
 * Get and Remove go through Walk, which stops at a gap and creates nothing.
 */
using System;
using System.Collections.Generic;

namespace Modules.General;

/// <summary>An in-memory tree of typed values addressed by dotted paths: one node of the tree.</summary>
public partial class DataState
{
    /// <summary>A node: values and child nodes by name; a value and a child may share a name.</summary>
    public sealed class StateLeaf
    {
        private readonly Dictionary<string, object?> values = new Dictionary<string, object?>(StringComparer.Ordinal);
        private readonly Dictionary<string, StateLeaf> leaves = new Dictionary<string, StateLeaf>(StringComparer.Ordinal);
        private StateLeaf? parent;

        public StateLeaf? Parent => parent;

        /// <summary>
        /// For "a.b.c" the loop makes or enters the children a and b, and c becomes a key in the
        /// values of b. A path without a dot stays in this node.
        /// </summary>
        public void Set<T>(string valueName, T value)
        {
            var segments = valueName.Split('.');
            var node = this;
            for (var i = 0; i < segments.Length - 1; i++)
            {
                var child = node.GetLeaf(segments[i]);
                if (child == null)
                {
                    child = new StateLeaf();
                    node.AddLeaf(segments[i], child);
                }

                node = child;
            }

            node.values[segments[^1]] = value;
        }

        /// <summary>
        /// False means that no value is stored there; a stored null gives true with a default value
        /// when T can be null, and throws for a type such as int.
        /// </summary>
        public bool TryGet<T>(string valueName, out T? value)
        {
            value = default;
            var node = Walk(valueName, out var last);
            if (node == null || !node.values.TryGetValue(last, out var stored))
            {
                return false;
            }

            if (stored == null)
            {
                if (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) == null)
                {
                    throw new InvalidCastException("The value at '" + valueName + "' is null, not a " + typeof(T).Name + ".");
                }

                return true;
            }

            // Unboxing needs the stored type itself, so a stored int read as long throws
            // InvalidCastException.
            value = (T)stored;
            return true;
        }

        public T? Get<T>(string valueName)
        {
            TryGet<T>(valueName, out var value);
            return value;
        }

        public void Remove(string valueName)
        {
            var node = Walk(valueName, out var last);
            // The child of the same name goes too, with its whole subtree, but just when a value
            // was stored under that name.
            if (node != null && node.values.Remove(last))
            {
                node.leaves.Remove(last);
            }
        }

        public StateLeaf? GetLeaf(string leafName) => leaves.TryGetValue(leafName, out var leaf) ? leaf : null;

        public void AddLeaf(string leafName, StateLeaf leaf)
        {
            // An existing child of that name wins: the new node is then neither attached nor given
            // a parent.
            if (leaves.TryAdd(leafName, leaf))
            {
                leaf.SetParent(this);
            }
        }

        public void SetParent(StateLeaf? parent)
        {
            this.parent = parent;
        }

        // The node that holds the last segment's value, or none when a node on the way is missing.
        private StateLeaf? Walk(string valueName, out string last)
        {
            var segments = valueName.Split('.');
            last = segments[^1];
            var node = this;
            for (var i = 0; i < segments.Length - 1 && node != null; i++)
            {
                node = node.GetLeaf(segments[i]);
            }

            return node;
        }
    }
}
