using System;
using System.Collections.Generic;
using Tesselune.General;

namespace Modules.General.HelperClasses;

/// <summary>Hands out queued assets in order, each only once it is loaded.</summary>
public class AssetQueue
{
    private readonly List<Asset> _queue;

    public AssetQueue()
    {
        _queue = new List<Asset>();
    }

    public AssetQueue(int capacity)
    {
        if (capacity < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity));
        }

        _queue = new List<Asset>(capacity);
    }

    public int Count => _queue.Count;

    public bool IsEmpty => _queue.Count == 0;

    public bool IsReady => _queue.Count > 0 && _queue[0].IsLoaded;

    public void Clear() => _queue.Clear();

    public void Enqueue(Asset asset) => _queue.Enqueue(asset);

    /// <summary>The first asset when it is loaded; none while it is not, whatever the later ones are.</summary>
    public Asset? Dequeue() => IsReady ? _queue.Dequeue() : null;
}
