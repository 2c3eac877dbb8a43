/*
 * Offers promotions in turn from an array, moving a cursor that starts before the first item and
 * lives on when the list is replaced.
 */
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;

namespace CrossPromo.Sources;

/// <summary>Walks the promotions in order, wrapping around, and skips games that are already installed.</summary>
public sealed class AdImpressionWaterfall<T> : IAdImpressionQueue<T>
    where T : class, ICrossPromoAdData
{
    private T[]? queue;
    private int currentIndex = -1;

    public AdImpressionWaterfall(IEnumerable<T>? items)
    {
        queue = items?.ToArray();
    }

    public int Count => queue?.Length ?? 0;

    public T[]? Queue => queue;

    public int CurrentIndex => currentIndex;

    public T? GetNextItem()
    {
        if (queue == null || queue.Length == 0)
        {
            return null;
        }

        for (var looked = 0; looked < queue.Length; looked++)
        {
            currentIndex = (currentIndex + 1) % queue.Length;
            var item = queue[currentIndex];
            if (string.IsNullOrEmpty(item.AppId) || !CrossPromoUtils.IsApplicationInstalled(item.AppId))
            {
                return item;
            }
        }

        // A full round met only installed games, so the next call starts again at index 0.
        currentIndex = -1;
        return null;
    }

    public void RefreshQueue(IAdImpressionQueue<T> other)
    {
        queue = other.Queue;
        if (Count != 0)
        {
            // Keeps the place in the new list: cursor 4 with 3 items becomes 1, so index 2 comes
            // next.
            currentIndex %= Count;
        }
    }
}
