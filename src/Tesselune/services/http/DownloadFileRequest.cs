using System;
using System.Threading;
using System.Threading.Tasks;

namespace Http;

/// <summary>One file for the <see cref="DownloadingQueue"/>: where from, where to, the tag the caller has, and its task.</summary>
public sealed class DownloadFileRequest
{
    public readonly string Url;
    public readonly string Path;
    public readonly string? ETag;
    public readonly CancellationToken CancellationToken;

    private readonly TaskCompletionSource<DownloadFileResponse> taskCompletionSource =
        new TaskCompletionSource<DownloadFileResponse>(TaskCreationOptions.RunContinuationsAsynchronously);

    public DownloadFileRequest(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        Url = url;
        Path = path;
        ETag = eTag;
        CancellationToken = cancellationToken;
        if (cancellationToken.CanBeCanceled)
        {
            cancellationToken.Register(() => TrySetCanceled());
        }
    }

    public Task<DownloadFileResponse> Task => taskCompletionSource.Task;

    public bool TrySetResult(DownloadFileResponse response) => taskCompletionSource.TrySetResult(response);

    public bool TrySetCanceled() => taskCompletionSource.TrySetCanceled();

    public bool TrySetException(Exception exception) => taskCompletionSource.TrySetException(exception);
}
