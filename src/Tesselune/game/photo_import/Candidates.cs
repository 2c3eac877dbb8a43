namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The strong pixels of one cell or border block, in visiting order, with their offsets; a buffer
/// reused from cell to cell.
/// </summary>
internal sealed class Candidates
{
    private readonly int[] _x;
    private readonly int[] _y;
    private readonly float[] _weight;
    private float _max;

    public Candidates(int capacity)
    {
        _x = new int[capacity];
        _y = new int[capacity];
        _weight = new float[capacity];
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        _max = 0f;
    }

    /// <summary>Keeps the pixel at the offset when its weight is not below the minimum.</summary>
    public void Offer(int x, int y, float weight, float minimum)
    {
        if (weight < minimum)
        {
            return;
        }

        _x[Count] = x;
        _y[Count] = y;
        _weight[Count] = weight;
        Count++;
        if (weight > _max)
        {
            _max = weight;
        }
    }

    /// <summary>The offsets summed, each weighted by its weight relative to the largest.</summary>
    public (float X, float Y) RelativeSums()
    {
        float sumX = 0f;
        float sumY = 0f;
        for (int i = 0; i < Count; i++)
        {
            float relative = _weight[i] / _max;
            sumX += relative * _x[i];
            sumY += relative * _y[i];
        }

        return (sumX, sumY);
    }
}
