/*
 * Defines how callers open and close the connection, follow its state through events and fetch
 * creatives over it.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Http;

namespace CrossPromo.ApiClient;

/// <summary>The connection to the promotions server and the creative downloads behind it.</summary>
public interface IApiClient
{
    event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;

    event Action<IApiClient>? Connected;

    event Action<IApiClient>? Connecting;

    event Action<IApiClient>? Disconnected;

    event Action<IApiClient>? Disconnecting;

    ConnectionStatus Status { get; }

    bool IsReady { get; }

    void Connect();

    void Disconnect();

    /// <summary>
    /// In BaseApiClient this throws InvalidOperationException unless the status is Connected, so
    /// wait for Connected or check IsReady first.
    /// </summary>
    Task<DownloadFileResponse> DownloadFileAsync(string url, string path, string? eTag, CancellationToken cancellationToken);

    /// <summary>
    /// A null result means that no configuration was obtained; BaseApiClient then tries again.
    /// </summary>
    Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken);
}
