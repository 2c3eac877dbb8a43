using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.App.Tests;

/// <summary>The game as it ships leaves every server address empty: a run of it sends nothing at all.</summary>
public sealed class ShippedSettingsTrafficTests
{
    [Theory]
    [InlineData("--privacy-choice", "accepted")]
    [InlineData("--scene", "StartupCheck")]
    public async Task ARunWithTheShippedSettingsSendsNothing(params string[] options)
    {
        // Every request of the game goes through the one HTTP stack, which takes its proxy from the environment:
        // a proxy here sees any request, to whatever host, before a name is looked up.
        var proxy = new TcpListener(IPAddress.Loopback, 0);
        proxy.Start();
        var connections = 0;
        var counting = CountAsync(proxy, () => Interlocked.Increment(ref connections));
        var address = "http://127.0.0.1:" + ((IPEndPoint)proxy.LocalEndpoint).Port;
        var environment = new Dictionary<string, string?> { ["NO_PROXY"] = null, ["no_proxy"] = null };
        foreach (var name in new[] { "http_proxy", "HTTP_PROXY", "https_proxy", "HTTPS_PROXY", "all_proxy", "ALL_PROXY" })
        {
            environment[name] = address;
        }

        var data = Path.Combine(AppProcess.TempFolder(), "data");
        try
        {
            var run = AppProcess.RunWithEnvironment(environment, new[] { "--headless", "--frames", "300", "--data-dir", data }.Concat(options).ToArray());
            Assert.True(run.ExitCode == 0, run.Errors);
        }
        finally
        {
            proxy.Stop();
            await counting.WaitAsync(TimeSpan.FromSeconds(5));
        }

        Assert.Equal(0, Volatile.Read(ref connections));
        if (options[0] == "--privacy-choice")
        {
            // Every module service started, and the first screen came after them.
            var log = File.ReadAllText(Path.Combine(data, "log.txt"));
            Assert.Contains("Init Queue Complete!", log, StringComparison.Ordinal);
            Assert.Contains("Loading the first screen: Splash", log, StringComparison.Ordinal);
        }
    }

    private static async Task CountAsync(TcpListener listener, Action counted)
    {
        while (true)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync().ConfigureAwait(false);
                counted();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
        }
    }
}
