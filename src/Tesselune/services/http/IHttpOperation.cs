using System.Threading;
using System.Threading.Tasks;

namespace Http;

/// <summary>Anything that can be sent and answers with a response: a request or a decorator around one.</summary>
public interface IHttpOperation<T>
{
    Task<T> SendAsync(CancellationToken cancellationToken);
}
