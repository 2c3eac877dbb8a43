using System;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.Http;

public sealed class DownloadingQueueTests : EngineTestBase
{
    private readonly ManualTime _time = new ManualTime();
    private readonly LoopbackServer _server = new LoopbackServer();
    private readonly DownloadingQueue _queue = new DownloadingQueue(new EngineHttpClient(string.Empty));

    public DownloadingQueueTests()
    {
        _server.Clock = _time.Clock;
    }

    public override void Dispose()
    {
        _server.Dispose();
        _time.Dispose();
        base.Dispose();
    }

    [Fact]
    public void QueuedFilesDownloadInOrderOneAtATime()
    {
        var gate = new TaskCompletionSource();
        _server.Script.Enqueue(new LoopbackServer.Reply(200, "one", Hold: gate.Task));
        var requests = new[] { "a", "b", "c" }.Select(name => Request(name)).ToArray();

        foreach (var request in requests)
        {
            _queue.Enqueue(request);
        }

        Assert.True(_queue.InProgress);
        Assert.True(SpinWait.SpinUntil(() => _server.History.Count == 1, TimeSpan.FromSeconds(5)));
        Thread.Sleep(20);
        Assert.Single(_server.History);
        gate.SetResult();
        _time.Drive(Task.WhenAll(requests.Select(r => r.Task)));

        Assert.Equal(new[] { "/a", "/b", "/c" }, _server.History.Select(r => r.PathAndQuery));
        Assert.Equal("one", File.ReadAllText(requests[0].Path));
        Assert.False(_queue.InProgress);
    }

    [Theory]
    [InlineData("abc", "304", "\"abc\"", 304, false, "abc")]
    [InlineData(null, "200", "\"xyz\"", 200, true, "xyz")]
    [InlineData("abc", "500,500", null, 500, false, null)]
    [InlineData(null, "500,200", "\"q\"", 200, true, "q")]
    public void EachDownloadIsConditionalAndResentOnce(string? tag, string statuses, string? sentTag, int code, bool hasPath, string? resultTag)
    {
        foreach (var status in statuses.Split(','))
        {
            _server.Script.Enqueue(new LoopbackServer.Reply(int.Parse(status), "body", sentTag));
        }

        var request = Request("file", tag);
        _queue.Enqueue(request);
        var response = _time.Run(request.Task);

        Assert.Equal(code, response.ResponseCode);
        Assert.Equal(hasPath ? request.Path : null, response.Path);
        Assert.Equal(resultTag, response.ETag);
        Assert.Equal(hasPath, File.Exists(request.Path));
        var history = _server.History;
        Assert.Equal(statuses.Split(',').Length, history.Count);
        Assert.All(history, r => Assert.Equal(tag, r.Headers.TryGetValue("If-None-Match", out var sent) ? sent : null));
        if (history.Count == 2)
        {
            Assert.True((history[1].At - history[0].At).TotalSeconds >= 1);
        }
    }

    [Fact]
    public void CancellingTheExecutionCancelsTheRunningAndQueuedDownloads()
    {
        var gate = new TaskCompletionSource();
        _server.Script.Enqueue(new LoopbackServer.Reply(200, "x", Hold: gate.Task));
        using var execution = new CancellationTokenSource();
        _queue.SetExecutionCancellationToken(execution.Token);
        var first = Request("first");
        var second = Request("second");
        _queue.Enqueue(first);
        _queue.Enqueue(second);
        Assert.True(SpinWait.SpinUntil(() => _server.History.Count == 1, TimeSpan.FromSeconds(5)));

        execution.Cancel();
        _time.Drive(Task.WhenAny(Task.WhenAll(first.Task, second.Task)));
        gate.SetResult();

        Assert.True(first.Task.IsCanceled);
        Assert.True(second.Task.IsCanceled);
        Assert.False(_queue.InProgress);

        var late = Request("late");
        _queue.Enqueue(late);
        Assert.True(late.Task.IsCanceled);
        Assert.Single(_server.History);
    }

    [Fact]
    public void ARequestsOwnTokenCancelsOnlyItsTask()
    {
        var gate = new TaskCompletionSource();
        _server.Script.Enqueue(new LoopbackServer.Reply(200, "x", Hold: gate.Task));
        using var own = new CancellationTokenSource();
        var first = Request("first");
        var second = Request("second", cancellationToken: own.Token);
        _queue.Enqueue(first);
        _queue.Enqueue(second);

        own.Cancel();
        Assert.True(second.Task.IsCanceled);
        gate.SetResult();
        Assert.Equal(200, _time.Run(first.Task).ResponseCode);
    }

    private DownloadFileRequest Request(string name, string? tag = null, CancellationToken cancellationToken = default)
    {
        return new DownloadFileRequest(_server.BaseUrl + "/" + name, Path.Combine(TempFolder, name + ".bin"), tag, cancellationToken);
    }
}
