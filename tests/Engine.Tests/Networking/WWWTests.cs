using System;
using System.IO;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Engine.Tests.Networking;

// On the engine's test collection: the test's thread is the game's.
public sealed class WWWTests : EngineTestBase
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-www-" + Guid.NewGuid().ToString("N"));

    public WWWTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public override void Dispose()
    {
        Directory.Delete(_folder, true);
        base.Dispose();
    }

    [Theory]
    [InlineData("file://")]
    [InlineData("jar:file://")]
    public void ReadsLocalFilesInTheBackground(string prefix)
    {
        var path = Path.Combine(_folder, "a b#1.txt");
        File.WriteAllText(path, "héllo");
        using var request = new WWW(prefix + path);
        Wait(request);
        Assert.Null(request.error);
        Assert.Equal("héllo", request.text);
    }

    [Fact]
    public void AMissingFileEndsWithAnError()
    {
        using var request = new WWW("file://" + Path.Combine(_folder, "none.txt"));
        Wait(request);
        Assert.StartsWith("File not found", request.error);
        Assert.Null(request.bytes);
        Assert.Null(request.text);
    }

    // For callers that cannot go on without the answer: a local file is read before the call returns, and a web
    // address is waited for only off the game's thread (the server holds its answer, and lets go after ten seconds
    // all the same): on it the request fails at once and nothing is asked.
    [Fact]
    public async Task AReadIsDoneWhenItReturnsAndWaitsForTheNetworkOnlyOffTheGameThread()
    {
        var path = Path.Combine(_folder, "a.txt");
        File.WriteAllText(path, "local");
        using (var local = WWW.Read("jar:file://" + path))
        {
            Assert.True(local.isDone);
            Assert.Equal("local", local.text);
        }

        var answer = new TaskCompletionSource();
        var asked = 0;
        using var server = new LocalHttpServer(async (context, stopping) =>
        {
            Interlocked.Increment(ref asked);
            await Task.WhenAny(answer.Task, Task.Delay(TimeSpan.FromSeconds(10), stopping));
            var bytes = Encoding.UTF8.GetBytes("late");
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes, stopping);
        });

        using (var onTheGameThread = WWW.Read(server.BaseUrl + "picture.png"))
        {
            Assert.True(onTheGameThread.isDone);
            Assert.Contains("game's thread", onTheGameThread.error);
            Assert.Equal(0, Volatile.Read(ref asked));
        }

        var elsewhere = Task.Run(() =>
        {
            using var request = WWW.Read(server.BaseUrl + "picture.png");
            return request.text;
        });
        answer.SetResult();
        Assert.Equal("late", await elsewhere.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(1, Volatile.Read(ref asked));
    }

    private static void Wait(WWW request)
    {
        for (var i = 0; i < 2000 && !request.isDone; i++)
        {
            Thread.Sleep(1);
        }

        Assert.True(request.isDone);
    }
}
