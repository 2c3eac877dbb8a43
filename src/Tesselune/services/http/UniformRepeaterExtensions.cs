/*
 * Wraps an operation in a fixed-pause repeater and tunes that same object, which each call returns
 * for further chaining.
 */
namespace Http;

/// <summary>Builds and tunes a <see cref="UniformRepeater{T}"/> in a chain.</summary>
public static class UniformRepeaterExtensions
{
    public static UniformRepeater<T> AddUniformRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new UniformRepeater<T>(operation);

    public static UniformRepeater<T> SetDelay<T>(this UniformRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.Delay = delay;
        return repeater;
    }

    /// <summary>
    /// Counts the first send too: 2 allows one resend, and 1 allows none.
    /// </summary>
    public static UniformRepeater<T> SetMaxAttempts<T>(this UniformRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    /// <summary>
    /// With 0, GetNextDelayTime skips its counting and returns Delay every time.
    /// </summary>
    public static UniformRepeater<T> MakeInfinity<T>(this UniformRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}
