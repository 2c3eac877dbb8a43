/*
 * Hands out promotions one at a time; null means none qualifies.
 */
namespace CrossPromo.Sources;

public interface IAdImpressionQueue<T>
{
    int Count { get; }

    T[]? Queue { get; }

    T? GetNextItem();

    void RefreshQueue(IAdImpressionQueue<T> other);
}
