using System;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using Http;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>
/// A connected client whose downloads go through the real download queue and creative client; configurations are
/// the test's. The client is made at the first download, so it takes the settings as the test has set them.
/// </summary>
public sealed class QueueApiClient : IApiClient
{
    private DownloadingQueue? _queue;

    public event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;

    public event Action<IApiClient>? Connected;

    public event Action<IApiClient>? Connecting;

    public event Action<IApiClient>? Disconnected;

    public event Action<IApiClient>? Disconnecting;

    public ConnectionStatus Status { get; set; } = ConnectionStatus.Connected;

    public bool IsReady => Status == ConnectionStatus.Connected;

    public int Downloads { get; private set; }

    public IAdSourcesConfigurationContext? NextConfiguration { get; set; }

    public void Connect()
    {
        Connecting?.Invoke(this);
        Status = ConnectionStatus.Connected;
        Connected?.Invoke(this);
        if (NextConfiguration != null)
        {
            AdSourcesConfigurationReceived?.Invoke(NextConfiguration);
        }
    }

    public void Disconnect()
    {
        Status = ConnectionStatus.Disconnecting;
        Disconnecting?.Invoke(this);
        Status = ConnectionStatus.Disconnected;
        Disconnected?.Invoke(this);
    }

    public Task<DownloadFileResponse> DownloadFileAsync(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        Downloads++;
        var request = new DownloadFileRequest(url, path, eTag, cancellationToken);
        _queue ??= new DownloadingQueue(BaseApiClient.CreateCreativeHttpClient(CrossPromoSettings.Instance));
        _queue.Enqueue(request);
        return request.Task;
    }

    public Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken)
    {
        return Task.FromResult(NextConfiguration);
    }
}
