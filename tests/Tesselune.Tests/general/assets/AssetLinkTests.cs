/*
 * Checks how asset links find and load their files, from the resources or from the streaming
 * assets, and how an AssetQueue hands them out in order. A link holds a GUID or a project path;
 * GUIDs are looked up through GUIDMapper, which reads the guids file that WriteGuids puts among
 * the streaming assets. Each test works in its own AssetsFolder, made after the engine reset of
 * the base class and disposed before it. The mapper remembers what it has read, so a changed guids
 * file counts only after ResetState.
 */
using System.IO;
using System.Text;
using Modules.General.HelperClasses;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class AssetLinkTests : EngineTestBase
{
    private readonly AssetsFolder _assets;

    // Made after the base constructor's engine reset, which points the assets folder back at the game's.
    public AssetLinkTests()
    {
        _assets = new AssetsFolder();
    }

    public override void Dispose()
    {
        _assets.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AResourceLinkLoadsFromTheResources()
    {
        WriteGuids("{\"g1\": \"Assets/Game/Resources/Texts/hello.txt\"}");
        _assets.WriteResource("Texts/hello.txt", "hi");
        var link = new AssetLink { assetGUID = "g1" };

        Assert.True(link.IsResource);
        Assert.False(link.IsStreamingAsset);
        // The path is taken from below the Resources folder and loses its extension, the form in
        // which resources are loaded.
        Assert.Equal("Texts/hello", link.ResourcePath);
        Assert.Equal("hello", link.Name);
        Assert.Equal("hi", Assert.IsType<TextAsset>(link.GetAsset()).text);
        Assert.True(link.IsLoaded);
        Assert.True(link.Unload());
        Assert.False(link.IsLoaded);
        // Unload tells whether there was something to release, so a second call returns false.
        Assert.False(link.Unload());
    }

    [Fact]
    public void ALoadedAssetDestroyedElsewhereCountsAsNotLoadedAndLoadsAgain()
    {
        WriteGuids("{\"g1\": \"Assets/Game/Resources/Texts/hello.txt\"}");
        _assets.WriteResource("Texts/hello.txt", "hi");
        var link = new AssetLink { assetGUID = "g1" };
        var direct = new AssetResource("Texts/hello");
        var first = link.GetAsset()!;
        // Both links hold the same object, so destroying it once must be noticed by each of them.
        Assert.Same(first, direct.GetAsset());
        EngineObject.DestroyImmediate(first);

        // The links still hold a reference to a destroyed object. IsLoaded has to see through
        // that, or GetAsset would hand out a dead asset instead of loading again.
        Assert.False(link.IsLoaded);
        Assert.False(direct.IsLoaded);
        Assert.Equal("hi", Assert.IsType<TextAsset>(link.GetAsset()).text);
        Assert.Equal("hi", Assert.IsType<TextAsset>(direct.GetAsset()).text);
    }

    [Fact]
    public void AStreamingLinkReadsTheFileBlockingAndInTheBackground()
    {
        WriteGuids("{\"g2\": \"Assets/StreamingAssets/Texts/en.csv\"}");
        _assets.WriteStreaming("Texts/en.csv", Encoding.UTF8.GetBytes("a,b"));
        var link = new AssetLink { assetGUID = "g2" };

        Assert.True(link.IsStreamingAsset);
        Assert.Equal(Path.Combine(_assets.Streaming, "Texts/en.csv"), link.StreamingAssetPath);
        Assert.StartsWith("jar:file://", link.CachedWWWStreamingAssetPath);
        Assert.Equal("a,b", link.GetWWW()!.text);

        // A new link is used because the first already holds its loaded request, which would hide
        // the background path.
        var later = new AssetLink { assetGUID = "g2" };
        string? text = null;
        later.GetWWWAsync(request => text = request?.text);
        // The request advances only while the engine is stepped. The loop gives it up to 500 steps
        // with a short sleep for the background read, then lets the assertion fail instead of
        // hanging.
        for (var i = 0; i < 500 && text is null; i++)
        {
            EngineLoop.Step(0.01f);
            System.Threading.Thread.Sleep(1);
        }

        Assert.Equal("a,b", text);
        Assert.True(later.IsLoaded);
    }

    [Fact]
    public void AMissingFileLeavesTheLinkUnloaded()
    {
        WriteGuids("{\"g3\": \"Assets/StreamingAssets/none.png\"}");
        var link = new AssetLink { assetGUID = "g3" };
        Assert.Null(link.GetWWW());
        Assert.False(link.IsLoaded);
    }

    [Fact]
    public void AnUnknownGuidHasNoPath()
    {
        WriteGuids("{}");
        var link = new AssetLink { assetGUID = "nope" };
        Assert.Equal(string.Empty, link.FullPath);
        Assert.False(link.IsAssetExists);
        // Loading a link without a path does nothing and does not throw.
        link.Load();
        Assert.False(link.IsLoaded);
        var called = false;
        link.GetAssetAsync(asset => called = asset is null);
        // The callback has run, with null, before GetAssetAsync returns; no engine step is needed.
        Assert.True(called);
    }

    /// <summary>
    /// Two ways out of the folder: climbing with dots, and a doubled slash that leaves /etc/passwd,
    /// a rooted path that Path.Combine would take in place of the folder.
    /// </summary>
    [Theory]
    [InlineData("Assets/StreamingAssets/../../outside.txt")]
    [InlineData("Assets/StreamingAssets//etc/passwd")]
    public void AStreamingPathThatLeavesTheFolderIsRefused(string projectPath)
    {
        File.WriteAllText(Path.Combine(_assets.Root, "outside.txt"), "secret");
        var link = new AssetLink(projectPath);
        Assert.False(link.IsStreamingAsset);
        Assert.Null(link.GetWWW());
        Assert.Contains(LogLines, l => l.StartsWith("[PathUtils] Refused path", System.StringComparison.Ordinal));
    }

    [Fact]
    public void AResourcePathThatLeavesTheFolderIsRefused()
    {
        File.WriteAllText(Path.Combine(_assets.Root, "outside.txt"), "secret");
        var link = new AssetLink("Assets/Resources/../outside.txt");
        Assert.Null(link.GetAsset());
        // Resources refuse such a path through the engine's error log, whereas streaming paths are
        // refused by PathUtils in the ordinary log.
        Assert.Contains(Errors, e => e.StartsWith("Invalid resource path", System.StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingGuidsFileIsReadOnce()
    {
        var link = new AssetLink { assetGUID = "g1" };
        Assert.Equal(string.Empty, link.FullPath);
        // Written without a reset: the first lookup found no file, and that empty result is kept,
        // so even a new link gets no path for g1.
        WriteGuids("{\"g1\": \"Assets/StreamingAssets/a.txt\"}", reset: false);
        Assert.Equal(string.Empty, new AssetLink { assetGUID = "g1" }.FullPath);
    }

    [Fact]
    public void StreamingAssetTakesRelativePathsBelowTheRoot()
    {
        var full = _assets.WriteStreaming("Pictures/a.txt", Encoding.UTF8.GetBytes("x"));
        Assert.Equal(full, new AssetStreaming("Pictures/a.txt").StreamingAssetPath);
        // A full path below the root is accepted too and leads to the same file as the relative
        // one.
        Assert.Equal(full, new AssetStreaming(full).StreamingAssetPath);
        Assert.Equal("x", new AssetStreaming("Pictures/a.txt").GetWWW()!.text);
        Assert.False(new AssetStreaming("../a.txt").IsStreamingAsset);
    }

    [Fact]
    public void QueueWaitsForTheFirstAsset()
    {
        _assets.WriteResource("one.txt", "1");
        _assets.WriteResource("two.txt", "2");
        var first = new AssetResource("one");
        var second = new AssetResource("two");
        var queue = new AssetQueue(2);
        queue.Enqueue(first);
        queue.Enqueue(second);
        // Only the second asset is loaded, yet nothing may leave the queue: Dequeue returns null
        // until the one at the front is ready, which keeps the order of Enqueue.
        second.Load();

        Assert.False(queue.IsReady);
        Assert.Null(queue.Dequeue());
        first.Load();
        Assert.Same(first, queue.Dequeue());
        Assert.Same(second, queue.Dequeue());
        Assert.True(queue.IsEmpty);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => new AssetQueue(-1));
    }

    /// <summary>
    /// Writes the map from GUID to project path. With reset left on, the mapper forgets earlier
    /// results and reads the new file at its next lookup.
    /// </summary>
    private void WriteGuids(string json, bool reset = true)
    {
        _assets.WriteStreaming("guids", Encoding.UTF8.GetBytes(json));
        if (reset)
        {
            GUIDMapper.ResetState();
        }
    }
}
