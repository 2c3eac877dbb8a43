/*
 * Stands in for a connected client in tests of failed downloads: it reports itself ready, logs
 * each download request and returns a failed task. Connecting, disconnecting and subscribing to
 * events do nothing, so the status never changes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using Http;
using Tesselune.Engine;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>A connected client whose every download fails; it records when each was asked for.</summary>
public sealed class ThrowingApiClient : IApiClient
{
    /// <summary>
    /// Guarded by locking the list itself, since downloads may be requested on other threads while
    /// a test reads.
    /// </summary>
    private readonly List<(string Url, DateTimeOffset At)> _calls = new();

    public event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived
    {
        add { }
        remove { }
    }

    public event Action<IApiClient>? Connected
    {
        add { }
        remove { }
    }

    public event Action<IApiClient>? Connecting
    {
        add { }
        remove { }
    }

    public event Action<IApiClient>? Disconnected
    {
        add { }
        remove { }
    }

    public event Action<IApiClient>? Disconnecting
    {
        add { }
        remove { }
    }

    public ConnectionStatus Status => ConnectionStatus.Connected;

    public bool IsReady => true;

    public IReadOnlyList<(string Url, DateTimeOffset At)> Calls
    {
        get
        {
            lock (_calls)
            {
                // A copy lets the caller go through the calls outside the lock while new ones are
                // added.
                return _calls.ToArray();
            }
        }
    }

    public void Connect()
    {
    }

    public void Disconnect()
    {
    }

    public Task<DownloadFileResponse> DownloadFileAsync(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        lock (_calls)
        {
            // The time comes from the replaceable WallClock, so a test with a fake clock can
            // compare the gaps between attempts exactly.
            _calls.Add((url, WallClock.Current.GetUtcNow()));
        }

        // The error is inside the task, so the caller meets it on awaiting, as with a real broken
        // connection, and not at the call itself.
        return Task.FromException<DownloadFileResponse>(new IOException("connection reset"));
    }

    public Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken)
    {
        return Task.FromResult<IAdSourcesConfigurationContext?>(null);
    }
}
