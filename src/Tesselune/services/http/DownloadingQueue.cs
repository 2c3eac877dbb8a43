using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace Http;

/// <summary>Downloads queued files one after another, each conditional on its tag and resent once on an HTTP error.</summary>
public sealed class DownloadingQueue
{
    private readonly IHttpClient httpClient;
    private readonly Queue<DownloadFileRequest> queue = new Queue<DownloadFileRequest>();
    private CancellationToken executionCancellationToken = CancellationToken.None;

    public DownloadingQueue(IHttpClient httpClient)
    {
        ArgumentNullException.ThrowIfNull(httpClient);
        this.httpClient = httpClient;
    }

    /// <summary>A download loop is running.</summary>
    public bool InProgress { get; private set; }

    /// <summary>Queues the request and starts the loop when none runs; returns at once.</summary>
    public void Enqueue(DownloadFileRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        queue.Enqueue(request);
        if (!InProgress)
        {
            _ = ExecuteAsync(executionCancellationToken);
        }
    }

    /// <summary>The token for loops started from now on.</summary>
    public void SetExecutionCancellationToken(CancellationToken cancellationToken)
    {
        executionCancellationToken = cancellationToken;
    }

    public async Task ExecuteAsync(CancellationToken cancellationToken)
    {
        InProgress = true;
        while (queue.Count > 0 && !cancellationToken.IsCancellationRequested)
        {
            var request = queue.Dequeue();
            try
            {
                // The request's own token does not stop its download: a cancelled caller just drops the result.
                var response = await httpClient.DownloadFile(request.Url, request.Path)
                    .IfNonMatch(request.ETag)
                    .AddUniformRepeater()
                    .SendAsync(cancellationToken);
                request.TrySetResult(ToResponse(response));
            }
            catch (OperationCanceledException)
            {
                request.TrySetCanceled();
            }
            catch (Exception exception)
            {
                request.TrySetException(exception);
            }
        }

        while (queue.Count > 0)
        {
            queue.Dequeue().TrySetCanceled();
        }

        InProgress = false;
    }

    private static DownloadFileResponse ToResponse(IHttpDownloadFileResponse response)
    {
        return response.ResponseCode switch
        {
            HttpResponseCode.Ok => new DownloadFileResponse(HttpResponseCode.Ok, response.OutputPath, response.ETag),
            HttpResponseCode.NotModified => new DownloadFileResponse(HttpResponseCode.NotModified, null, response.ETag),
            _ => new DownloadFileResponse(response.ResponseCode, null, null),
        };
    }
}
