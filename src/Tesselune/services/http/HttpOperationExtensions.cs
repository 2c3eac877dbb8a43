/*
 * Forwards to the operation's own SendAsync with CancellationToken.None, so the caller has no way
 * to cancel the send.
 */
using System.Threading;
using System.Threading.Tasks;

namespace Http;

/// <summary>Sending without a token.</summary>
public static class HttpOperationExtensions
{
    public static Task<T> SendAsync<T>(this IHttpOperation<T> operation) => operation.SendAsync(CancellationToken.None);
}
