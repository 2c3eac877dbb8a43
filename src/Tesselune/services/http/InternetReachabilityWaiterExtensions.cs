namespace Http;

/// <summary>Builds an <see cref="InternetReachabilityWaiter{T}"/> in a chain.</summary>
public static class InternetReachabilityWaiterExtensions
{
    public static InternetReachabilityWaiter<T> AddInternetReachabilityWaiter<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new InternetReachabilityWaiter<T>(operation);
}
