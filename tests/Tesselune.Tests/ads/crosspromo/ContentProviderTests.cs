/*
 * Checks the disk cache for downloaded ad files. RequestFileAsync downloads a file to a temporary
 * folder, moves it under data and records it in context.json by its URL; later requests reuse it
 * until it expires and then ask the server whether it has changed. Creating another
 * ContentProvider on the same root stands for a restart: it reads the index back, cleans up, and
 * must stay inside its own folder whatever the index says. Files are counted by reference, so one
 * in use outlives its entry. Scripted server replies, a movable clock and a failing file writer
 * bring about the rare cases.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.Cache;
using Newtonsoft.Json.Linq;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

public sealed class ContentProviderTests : CrossPromoFixture
{
    /// <summary>
    /// Carries the "ftyp" mark of an MP4 file near its start, because a body without it is refused.
    /// It is 24 bytes long, which matters for the size limit tested below.
    /// </summary>
    internal const string Mp4 = "\0\0\0\u0018ftypmp42 video bytes";

    private readonly QueueApiClient _client = new QueueApiClient();

    private string Root => CrossPromoService.GetCachePath();

    [Fact]
    public void DownloadMovesTheFileIntoPlaceAndTheIndexKeepsRelativeNames()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Mp4, "\"t1\""));
        var provider = new ContentProvider(Root, _client);

        var first = OnMain(() => provider.RequestFileAsync(Url("/v.mp4"), "mp4", "InGameVideo", CancellationToken.None));
        // Asked for before the first request has been waited for; both must share one download and
        // one descriptor.
        var second = OnMain(() => provider.RequestFileAsync(Url("/v.mp4"), "mp4", "InGameVideo", CancellationToken.None));
        var descriptor = Result(first)!;

        Assert.Same(descriptor, Result(second));
        Assert.Equal(1, _client.Downloads);
        Assert.StartsWith(Path.Combine(Root, "data", "InGameVideo", "mp4") + Path.DirectorySeparatorChar, descriptor.Path);
        Assert.Equal(Mp4, File.ReadAllText(descriptor.Path!));
        // An empty temporary folder shows that the file was moved and not copied.
        Assert.Empty(Directory.GetFiles(provider.TempPath));
        Assert.Equal("t1", descriptor.ETag);
        var index = JObject.Parse(File.ReadAllText(Path.Combine(Root, "context.json")));
        var stored = (string)index["CachedItems"]![Url("/v.mp4")]!["FileDescriptor"]!["Path"]!;
        // Relative paths with forward slashes keep the index valid if the cache folder itself is
        // at another place.
        Assert.False(Path.IsPathRooted(stored));
        Assert.StartsWith("data/InGameVideo/mp4/", stored);
        // JObject.Parse turns the date text into a date value, so it is written out as JSON again
        // to see the Z that marks UTC.
        Assert.EndsWith("Z", (string)index["CachedItems"]![Url("/v.mp4")]!["ExpirationDate"]!.ToString(Newtonsoft.Json.Formatting.None).Trim('"'));
    }

    [Fact]
    public void ExpiredFilesAreRevalidatedWithTheirTag()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Mp4, "\"t1\""));
        var provider = new ContentProvider(Root, _client);
        var url = Url("/v.mp4");
        var descriptor = Result(OnMain(() => provider.RequestFileAsync(url, "mp4", "Interstitial", CancellationToken.None)))!;

        // One day is within the two-day lifetime, so the file is served without asking the server.
        Time.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Same(descriptor, Result(OnMain(() => provider.RequestFileAsync(url, "mp4", "Interstitial", CancellationToken.None))));
        Assert.Equal(1, _client.Downloads);

        // Now three days old and expired. The 500 is followed by another try, and the 304 lets the
        // same descriptor stay.
        Time.Clock.Advance(TimeSpan.FromDays(2));
        Server.Script.Enqueue(new LoopbackServer.Reply(500));
        Server.Script.Enqueue(new LoopbackServer.Reply(304));
        Assert.Same(descriptor, Result(OnMain(() => provider.RequestFileAsync(url, "mp4", "Interstitial", CancellationToken.None))));

        var history = Server.History;
        Assert.Equal(3, history.Count);
        Assert.Equal("t1", history[1].Headers["If-None-Match"]);
        Assert.Equal("t1", history[2].Headers["If-None-Match"]);
        var item = provider.Context.CachedItems[url];
        // The lifetime starts again at the moment of the check, not at the old expiry date. The
        // tolerance allows for time passing during the requests.
        Assert.Equal(Time.Clock.GetUtcNow().UtcDateTime.AddDays(2), item.ExpirationDate, TimeSpan.FromSeconds(5));
        Assert.Equal(ContentProviderItemStatus.Ready, item.Status);
    }

    [Fact]
    public void ANewFileWhileTheOldIsInUseMakesItJunkUntilReleasedOrRestarted()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Mp4, "\"t1\""));
        var provider = new ContentProvider(Root, _client);
        var url = Url("/v.mp4");
        var old = Result(OnMain(() => provider.RequestFileAsync(url, "mp4", "Interstitial", CancellationToken.None)))!;
        // Stands for an ad on screen; without this reference the old file could be deleted as soon
        // as the new one replaces it.
        old.RetainReference();
        var oldPath = old.Path!;

        Time.Clock.Advance(TimeSpan.FromDays(3));
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Mp4 + "new", "\"t2\""));
        var fresh = Result(OnMain(() => provider.RequestFileAsync(url, "mp4", "Interstitial", CancellationToken.None)))!;

        Assert.NotEqual(oldPath, fresh.Path);
        Assert.True(File.Exists(oldPath));
        // The path is listed as junk so that it is not forgotten if the program ends before the
        // file is released.
        Assert.Contains(oldPath, provider.Context.JunkFiles);

        // After a restart nobody can still hold the old file, so the junk listed in the saved
        // index is deleted at once.
        var restarted = new ContentProvider(Root, _client);
        Assert.False(File.Exists(oldPath));
        Assert.True(File.Exists(fresh.Path));
        Assert.True(restarted.IsReady);
    }

    [Fact]
    public void AnswerWithoutFileLeavesAnEmptyEntry()
    {
        Server.Status = 404;
        var provider = new ContentProvider(Root, _client);

        Assert.Null(Result(OnMain(() => provider.RequestFileAsync(Url("/gone.mp4"), "mp4", "Interstitial", CancellationToken.None))));

        // The failed entry stays in the index as Empty, so callers that read CachedItems cannot
        // take its presence for a ready file.
        Assert.Equal(ContentProviderItemStatus.Empty, provider.Context.CachedItems[Url("/gone.mp4")].Status);
    }

    /// <summary>
    /// The first two URLs are turned down before anything is fetched, hence no downloads. The last
    /// two are fetched once and then dropped, one for its size and one for its content.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/v.mp4", 200, Mp4, 0)]
    [InlineData("ftp://127.0.0.1/v.mp4", 200, Mp4, 0)]
    [InlineData("LOCAL/big.mp4", 200, Mp4 + "0123456789012345678901234567890123456789", 1)]
    [InlineData("LOCAL/fake.mp4", 200, "<html>not a video</html>", 1)]
    public void RefusedCreativesAreNotKept(string url, int status, string body, int downloads)
    {
        // The plain body has 24 bytes and would fit; the 40 added digits make 64 and go over. The
        // HTML body also has 24, so only its content can be the reason for its refusal.
        CrossPromoSettings.Instance.maxCreativeBytes = 48;
        Server.Script.Enqueue(new LoopbackServer.Reply(status, body));
        var provider = new ContentProvider(Root, _client);

        Assert.Null(Result(OnMain(() => provider.RequestFileAsync(url.Replace("LOCAL", Server.BaseUrl), "mp4", "Interstitial", CancellationToken.None))));

        Assert.Equal(downloads, _client.Downloads);
        Assert.Empty(Directory.GetFiles(Root, "*.mp4", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(640, 480, true)]
    [InlineData(4096, 4096, true)]
    [InlineData(65000, 65000, false)]
    [InlineData(0, 10, false)]
    public void PicturesAreCheckedBeforeDecoding(int width, int height, bool accepted)
    {
        // Just the start of a PNG, with no pixel data: the check has to decide from the header,
        // before any memory is spent on decoding.
        var png = new byte[32];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        // Width and height follow the 16 bytes of signature and IHDR start, each as four bytes
        // with the highest first. A width of 640 is written as 0, 0, 2, 128.
        png[16] = (byte)(width >> 24);
        png[17] = (byte)(width >> 16);
        png[18] = (byte)(width >> 8);
        png[19] = (byte)width;
        png[20] = (byte)(height >> 24);
        png[21] = (byte)(height >> 16);
        png[22] = (byte)(height >> 8);
        png[23] = (byte)height;

        Assert.Equal(accepted, CreativePolicy.IsPictureWithinLimits(png));
    }

    [Fact]
    public void StartDropsStaleEntriesAndTemporaryFiles()
    {
        var provider = new ContentProvider(Root, _client);
        var now = Time.Clock.GetUtcNow().UtcDateTime;
        // Both entries are past their expiry date, but only the one unused for six days goes; four
        // days is still recent enough, since an expired file can be revalidated.
        AddEntry(provider, "old", now.AddDays(-6));
        var keptPath = AddEntry(provider, "recent", now.AddDays(-4));
        // AddEntry changes only the index in memory, so it must be saved for the next provider to
        // find it.
        provider.SaveContext(true);
        File.WriteAllText(Path.Combine(provider.TempPath, "partial.mp4"), "x");

        var restarted = new ContentProvider(Root, _client);

        Assert.Equal(new[] { "recent" }, restarted.Context.CachedItems.Keys);
        Assert.True(File.Exists(keptPath));
        // One data file left means the stale entry's file was deleted along with its record.
        Assert.Single(Directory.GetFiles(restarted.DataPath, "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(restarted.TempPath));
    }

    [Fact]
    public void ADamagedIndexStartsEmptyAndTouchesNothingOutside()
    {
        // Lies outside the cache and must survive both starts.
        var outside = Path.Combine(TempFolder, "keep.txt");
        File.WriteAllText(outside, "mine");
        Directory.CreateDirectory(Root);
        File.WriteAllText(Path.Combine(Root, "context.json"), "{ not json");

        var provider = new ContentProvider(Root, _client);

        Assert.True(provider.IsReady);
        Assert.Empty(provider.Context.CachedItems);
        Assert.True(File.Exists(outside));
        Assert.Contains(LogLines, line => line.StartsWith("[ContentProvider] The creative cache's index is damaged", StringComparison.Ordinal));

        // Four ways to point outside: an entry and a junk path that climb up with "..", and one of
        // each with an absolute path. The old dates make the entries due for clean-up, so a path
        // that was believed would lead to a deletion. Backslashes are doubled to stay valid inside
        // JSON.
        var escaping = "{\"Version\":1,\"CachedItems\":{\"u\":{\"FileDescriptor\":{\"Path\":\"../keep.txt\",\"ETag\":null},\"ExpirationDate\":\"2020-01-01T00:00:00Z\",\"LastUseTime\":\"2020-01-01T00:00:00Z\"}," +
            "\"a\":{\"FileDescriptor\":{\"Path\":\"" + outside.Replace("\\", "\\\\") + "\",\"ETag\":null},\"ExpirationDate\":\"2020-01-01T00:00:00Z\",\"LastUseTime\":\"2020-01-01T00:00:00Z\"}}," +
            "\"JunkFiles\":[\"../keep.txt\",\"" + outside.Replace("\\", "\\\\") + "\"]}";
        File.WriteAllText(Path.Combine(Root, "context.json"), escaping);

        var again = new ContentProvider(Root, _client);

        Assert.True(again.IsReady);
        Assert.Empty(again.Context.CachedItems);
        Assert.True(File.Exists(outside));
    }

    // The index names files by their place under the cache; a folder there made a link out of it leads nowhere.
    [Fact]
    public void ALinkedDataFolderLetsTheIndexTouchNothingOutside()
    {
        var outside = Path.Combine(TempFolder, "elsewhere");
        var victim = Path.Combine(outside, "InGameVideo", "mp4", "old.mp4");
        var junk = Path.Combine(outside, "InGameVideo", "mp4", "junk.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(victim)!);
        File.WriteAllText(victim, "mine");
        File.WriteAllText(junk, "mine too");
        Directory.CreateDirectory(Root);
        // The paths in the index below look harmless as text and stay under data; only the link
        // takes them elsewhere, so checking the text alone would not be enough.
        Directory.CreateSymbolicLink(Path.Combine(Root, "data"), outside);
        File.WriteAllText(Path.Combine(Root, "context.json"),
            "{\"Version\":1,\"CachedItems\":{\"u\":{\"FileDescriptor\":{\"Path\":\"data/InGameVideo/mp4/old.mp4\",\"ETag\":null},\"ExpirationDate\":\"2020-01-01T00:00:00Z\",\"LastUseTime\":\"2020-01-01T00:00:00Z\"}}," +
            "\"JunkFiles\":[\"data/InGameVideo/mp4/junk.mp4\"]}");

        var provider = new ContentProvider(Root, _client);

        Assert.True(provider.IsReady);
        Assert.Empty(provider.Context.CachedItems);
        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Equal("mine too", File.ReadAllText(junk));
        // The link has been replaced by a real folder.
        Assert.Equal(Tesselune.Engine.FileKind.Directory, Tesselune.Engine.StoredFile.KindOf(provider.DataPath));

        // Downloads land in the cache's own folder, not where the link led.
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Mp4, "\"t1\""));
        var descriptor = Result(OnMain(() => provider.RequestFileAsync(Url("/v.mp4"), "mp4", "InGameVideo", CancellationToken.None)))!;
        Assert.StartsWith(provider.DataPath + Path.DirectorySeparatorChar, descriptor.Path);
        // Still just the two files placed there: nothing deleted and nothing downloaded into it.
        Assert.Equal(2, Directory.GetFiles(outside, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// One failure is made good by the single retry; five outlast it, and the provider then reports
    /// that it is not ready.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void AFullDiskAtStartCleansUpAndRetriesOnce(int failures, bool ready)
    {
        var provider = new ContentProvider(Root, _client);
        // Used only a day ago, so the ordinary clean-up would keep it. Its removal shows that a
        // full disk empties the whole cache.
        var stalePath = AddEntry(provider, "yesterday", Time.Clock.GetUtcNow().UtcDateTime.AddDays(-1));
        provider.SaveContext(true);
        var writer = new FailingFileWriter { FailDirectories = failures };

        var restarted = new ContentProvider(Root, _client, writer);

        Assert.Equal(ready, restarted.IsReady);
        Assert.Empty(restarted.Context.CachedItems);
        Assert.False(File.Exists(stalePath));
        Assert.Contains(Errors.Concat(LogLines), line => line.Contains("Not enough disk space!"));
    }

    [Fact]
    public void AFailedIndexSaveStillAnswersEveryWaiter()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Mp4, "\"t\""));
        var writer = new FailingFileWriter();
        var provider = new ContentProvider(Root, _client, writer);
        // Switched on after the constructor, so that the start succeeds and only the later index
        // save fails.
        writer.FailWrites = true;

        var first = OnMain(() => provider.RequestFileAsync(Url("/v.mp4"), "mp4", "Interstitial", CancellationToken.None));
        var second = OnMain(() => provider.RequestFileAsync(Url("/v.mp4"), "mp4", "Interstitial", CancellationToken.None));

        // The file itself has arrived, so a failed save must neither turn the answer into null nor
        // leave a waiter hanging.
        Assert.NotNull(Result(first));
        Assert.Same(Result(first), Result(second));
    }

    [Fact]
    public void TheLastReleaseDeletesTheFile()
    {
        var path = Path.Combine(TempFolder, "f.mp4");
        File.WriteAllText(path, "x");
        var descriptor = new ContentFileDescriptor(path, null);
        // The descriptor begins with one reference and now has two: the first release leaves one,
        // the second brings it to zero and deletes the file.
        descriptor.RetainReference();

        descriptor.ReleaseReference();
        Assert.True(File.Exists(path));
        descriptor.ReleaseReference();

        Assert.False(File.Exists(path));
        // The path is cleared too, so a late user finds null and not the name of a deleted file.
        Assert.Null(descriptor.Path);
    }

    /// <summary>
    /// Puts a real file and its entry into the provider, as if it had been downloaded at lastUse,
    /// and returns the path. The expiry two days later matches the cache's own lifetime, and the
    /// random file name keeps entries apart.
    /// </summary>
    private static string AddEntry(ContentProvider provider, string url, DateTime lastUse)
    {
        var folder = Path.Combine(provider.DataPath, "Interstitial", "mp4");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Guid.NewGuid() + ".mp4");
        File.WriteAllText(path, Mp4);
        provider.Context.CachedItems[url] = new ContentProviderItem
        {
            FileDescriptor = new ContentFileDescriptor(path, "t"),
            ExpirationDate = lastUse.AddDays(2),
            LastUseTime = lastUse,
        };
        return path;
    }
}
