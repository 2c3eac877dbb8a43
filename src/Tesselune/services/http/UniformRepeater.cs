namespace Http;

/// <summary>Resends after a fixed pause, up to a total number of sends.</summary>
public class UniformRepeater<T> : BaseRepeater<T>
    where T : IHttpResponse
{
    public int Delay = 1000;

    /// <summary>The total number of sends; 0 or less sends until an answer below 400 comes.</summary>
    public int MaxAttempts = 2;

    private int attempt;

    public UniformRepeater(IHttpOperation<T> operation)
        : base(operation)
    {
    }

    public override int GetNextDelayTime()
    {
        if (MaxAttempts > 0)
        {
            attempt++;
            if (attempt >= MaxAttempts)
            {
                return -1;
            }
        }

        return Delay;
    }

    public override void Reset()
    {
        attempt = 0;
    }
}
