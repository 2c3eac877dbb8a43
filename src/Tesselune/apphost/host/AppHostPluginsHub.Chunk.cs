/*
 * Holds the plug-ins of a single layer in the order they were added. The enclosing hub fills and
 * empties it through the internal methods and has already refused a second plug-in of the same
 * type, so nothing is checked again here. Callers outside the assembly can look up, count and
 * walk.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Modules.Strata;

public partial class AppHostPluginsHub
{
    /// <summary>The plug-ins of one layer; walking it while it changes fails, as the host's run must not see a changing set.</summary>
    public class Chunk : IAppHostPluginsHubChunk
    {
        private readonly List<IAppHostPlugin> _plugins = new();

        public Chunk(AppHostLayer layer)
        {
            Layer = layer;
        }

        public AppHostLayer Layer { get; }

        public int Count => _plugins.Count;

        public IAppHostPlugin? Get(Type type)
        {
            if (type is null)
            {
                return null;
            }

            foreach (var plugin in _plugins)
            {
                // Compares the exact run-time type, so asking for a base class or an interface
                // finds nothing.
                if (plugin.GetType() == type)
                {
                    return plugin;
                }
            }

            return null;
        }

        public T? Get<T>()
            where T : class, IAppHostPlugin => Get(typeof(T)) as T;

        public IEnumerator<IAppHostPlugin> GetEnumerator() => _plugins.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        internal void Add(IAppHostPlugin plugin) => _plugins.Add(plugin);

        internal bool Remove(IAppHostPlugin plugin) => _plugins.Remove(plugin);

        /// <summary>
        /// The first match is enough, because the hub admits one plug-in per exact type. False
        /// means that none was held.
        /// </summary>
        internal bool RemoveFirstOfType(Type type)
        {
            var index = _plugins.FindIndex(plugin => plugin.GetType() == type);
            if (index < 0)
            {
                return false;
            }

            _plugins.RemoveAt(index);
            return true;
        }
    }
}
