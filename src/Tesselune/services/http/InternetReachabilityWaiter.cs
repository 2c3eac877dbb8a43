using System;
using System.Threading;
using System.Threading.Tasks;

namespace Http;

/// <summary>Holds the wrapped operation back until the device reports a network, then sends it once.</summary>
public class InternetReachabilityWaiter<T> : IHttpPolicy<T>
    where T : IHttpResponse
{
    private readonly IHttpOperation<T> operation;

    public InternetReachabilityWaiter(IHttpOperation<T> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        this.operation = operation;
    }

    public virtual async Task<T> SendAsync(CancellationToken cancellationToken)
    {
        await TaskExtensions.WaitForInternetReachableAsync(cancellationToken);
        return await operation.SendAsync(cancellationToken);
    }
}
