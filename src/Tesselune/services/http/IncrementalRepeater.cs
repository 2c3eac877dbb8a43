namespace Http;

/// <summary>Resends after pauses that grow by <see cref="BaseDelay"/> each time, capped by <see cref="MaxDelay"/>.</summary>
public class IncrementalRepeater<T> : BaseRepeater<T>
    where T : IHttpResponse
{
    public int BaseDelay = 1000;

    /// <summary>The longest pause in milliseconds; 0 or less sets no bound.</summary>
    public int MaxDelay;

    /// <summary>The total number of sends; 0 or less sends until an answer below 400 comes.</summary>
    public int MaxAttempts = 3;

    private int attempt;

    public IncrementalRepeater(IHttpOperation<T> operation)
        : base(operation)
    {
    }

    public override int GetNextDelayTime()
    {
        attempt++;
        if (MaxAttempts >= 1 && attempt >= MaxAttempts)
        {
            return -1;
        }

        var delay = BaseDelay * attempt;
        return MaxDelay >= 1 && delay > MaxDelay ? MaxDelay : delay;
    }

    public override void Reset()
    {
        attempt = 0;
    }
}
