using System.Collections.Generic;

namespace CrossPromo.Cache;

/// <summary>The cache index as "context.json" holds it; paths are relative to the cache folder there.</summary>
public sealed class ContentProviderContext
{
    public int Version { get; set; } = 1;

    public Dictionary<string, ContentProviderItem> CachedItems { get; set; } = new Dictionary<string, ContentProviderItem>();

    public HashSet<string> JunkFiles { get; set; } = new HashSet<string>();
}
