using System;
using System.Globalization;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Http;

/// <summary>Resends the wrapped operation while it answers with an HTTP error status, pausing as the subclass says.</summary>
public abstract class BaseRepeater<T> : IHttpPolicy<T>
    where T : IHttpResponse
{
    protected readonly IHttpOperation<T> operation;

    protected BaseRepeater(IHttpOperation<T> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        this.operation = operation;
    }

    public virtual async Task<T> SendAsync(CancellationToken cancellationToken)
    {
        Reset();
        while (true)
        {
            var response = await operation.SendAsync(cancellationToken);

            // Failures without an HTTP answer have codes below 100 and are not resent either.
            if (response.ResponseCode < HttpResponseCode.BadRequest)
            {
                return response;
            }

            var delay = GetNextDelayTime();
            if (delay < 0)
            {
                return response;
            }

            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] Retry to perform operation in {1} milliseconds.", nameof(BaseRepeater<T>), delay));
            await Task.Delay(TimeSpan.FromMilliseconds(delay), WallClock.Current, cancellationToken);
        }
    }

    /// <summary>The pause before the next send in milliseconds; negative ends the repeating.</summary>
    public abstract int GetNextDelayTime();

    public abstract void Reset();
}
