using System;
using System.IO;
using System.Threading;
using Xunit;

namespace Tesselune.Engine.Tests.Networking;

public sealed class WWWTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-www-" + Guid.NewGuid().ToString("N"));

    public WWWTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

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

    private static void Wait(WWW request)
    {
        for (var i = 0; i < 2000 && !request.isDone; i++)
        {
            Thread.Sleep(1);
        }

        Assert.True(request.isDone);
    }
}
