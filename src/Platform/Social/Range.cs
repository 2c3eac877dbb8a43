namespace Tesselune.Platform.Social;

/// <summary>A run of leaderboard ranks: the first and how many.</summary>
public struct Range
{
    public int from;
    public int count;

    public Range(int fromValue, int valueCount)
    {
        from = fromValue;
        count = valueCount;
    }
}
