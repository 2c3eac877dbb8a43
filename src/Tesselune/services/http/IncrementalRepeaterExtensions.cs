/*
 * Wraps an operation in a repeater and tunes it fluently: each call changes and returns the same
 * repeater, so settings must follow AddIncrementalRepeater in the chain.
 */
namespace Http;

/// <summary>Builds and tunes an <see cref="IncrementalRepeater{T}"/> in a chain.</summary>
public static class IncrementalRepeaterExtensions
{
    public static IncrementalRepeater<T> AddIncrementalRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new IncrementalRepeater<T>(operation);

    /// <summary>
    /// The pause is this value times the number of the failed send: 1000 gives 1000, then 2000 ms.
    /// </summary>
    public static IncrementalRepeater<T> SetBaseDelay<T>(this IncrementalRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.BaseDelay = delay;
        return repeater;
    }

    public static IncrementalRepeater<T> SetMaxDelay<T>(this IncrementalRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.MaxDelay = delay;
        return repeater;
    }

    public static IncrementalRepeater<T> SetMaxAttempts<T>(this IncrementalRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    /// <summary>
    /// Zero switches off the attempt check in GetNextDelayTime, which then never returns -1.
    /// </summary>
    public static IncrementalRepeater<T> MakeInfinity<T>(this IncrementalRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}
