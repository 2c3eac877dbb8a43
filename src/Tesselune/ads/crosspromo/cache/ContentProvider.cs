/*
 * Serves creative files by address, from disk when fresh and through the API client otherwise.
 * RequestFileAsync joins a running download, returns an unexpired file, or downloads to the temp
 * folder and lets AcceptDownload check the file and move it under the data folder. The index,
 * shared by all these steps, is saved after each completed download and at most every few minutes
 * on plain cache hits. Refused addresses are remembered in memory only, so a restart allows them
 * again. Files replaced while still referenced are listed as junk and deleted at the next start.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using Http;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace CrossPromo.Cache;

/// <summary>
/// Keeps creative files on disk keyed by their address: one shared download per address, revalidation with the
/// entity tag, reference counts for files in use, and an index that survives restarts.
/// </summary>
public sealed partial class ContentProvider
{
    /// <summary>
    /// The literals exceed int.MaxValue, so unchecked is needed to get the negative values that
    /// Exception.HResult reports.
    /// </summary>
    public const int ErrorHandleDiskFull = unchecked((int)0x80070027);
    public const int ErrorDiskFull = unchecked((int)0x80070070);

    private const string ContextFileName = "context.json";
    private const double StaleDays = 5;
    private const double SaveIntervalMinutes = 5;
    private static readonly TimeSpan ExpiryTime = TimeSpan.FromDays(2);

    private readonly IApiClient apiClient;
    private readonly ICacheFileWriter fileWriter;
    private readonly CreativePolicy policy;
    private ContentProviderContext context = new ContentProviderContext();

    // Addresses whose creative was refused in this run: asking again would only fetch the same refusal.
    private readonly HashSet<string> refusedUrls = new HashSet<string>(StringComparer.Ordinal);
    /// <summary>
    /// Starts at the minimum date, so the first unforced save always writes.
    /// </summary>
    private DateTime lastSaveTime;
    /// <summary>
    /// Allows Initialize one clean-up and retry after a disk-full error.
    /// </summary>
    private bool needDeleteAndRetry = true;

    public ContentProvider(string rootPath, IApiClient apiClient, ICacheFileWriter? fileWriter = null, CreativePolicy? policy = null)
    {
        // Made absolute because IsUnderRoot compares full paths by their text.
        RootPath = System.IO.Path.GetFullPath(rootPath);
        this.apiClient = apiClient;
        this.fileWriter = fileWriter ?? CacheFileWriter.Instance;
        this.policy = policy ?? new CreativePolicy(CrossPromoSettings.Instance.CreativeHosts, CrossPromoSettings.Instance.MaxCreativeBytes);
        // Must come last: it reads RootPath and fileWriter. It logs the failures it catches, so
        // callers have to look at IsReady.
        Initialize();
    }

    public bool IsReady { get; private set; }

    public string RootPath { get; }

    public string TempPath => System.IO.Path.Combine(RootPath, "temp");

    public string DataPath => System.IO.Path.Combine(RootPath, "data");

    public string ContextFilePath => System.IO.Path.Combine(RootPath, ContextFileName);

    /// <summary>The index in memory, with absolute paths.</summary>
    public ContentProviderContext Context => context;

    public static void CreateDirectoryIfNotExists(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    public static void DeleteDirectoryIfExists(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, true);
        }
    }

    /// <summary>
    /// Returns null when there is no file to give. When a refresh is refused or answered with
    /// another code, the older expired file is returned instead. The descriptor comes without an
    /// added reference; a caller that keeps using the file has to retain it.
    /// </summary>
    public async Task<IContentFileDescriptor?> RequestFileAsync(string url, string extension, string promoType, CancellationToken cancellationToken)
    {
        var targetFolder = System.IO.Path.Combine(DataPath, promoType, extension);
        // The folder is built from the arguments, so this runs before anything is created: a promo
        // type of "../.." would climb out of the root.
        if (!IsUnderRoot(targetFolder))
        {
            throw new ArgumentException("The promo type or extension leaves the cache folder.", nameof(promoType));
        }

        if (context.CachedItems.TryGetValue(url, out var item))
        {
            // Tested before the descriptor because an expired entry being refreshed has both.
            // Callers who join get the outcome of the first request, including its exception or
            // cancellation.
            if (item.TaskCompletionSource != null)
            {
                Log(string.Format("{0} requested cache item with status: {1}", Logged(url), item.Status));
                return await item.TaskCompletionSource.Task;
            }

            if (item.FileDescriptor != null && !item.IsExpired)
            {
                Log(string.Format("{0} requested cache item with status: {1}", Logged(url), item.Status));
                item.LastUseTime = ContentProviderItem.Now;
                SaveContext(false);
                return item.FileDescriptor;
            }
        }
        else
        {
            var now = ContentProviderItem.Now;
            item = new ContentProviderItem { ExpirationDate = now + ExpiryTime, LastUseTime = now };
            // The entry is stored before there is a file, so its status is Empty; its expiry date
            // has no effect until a descriptor is set.
            context.CachedItems[url] = item;
            fileWriter.CreateDirectory(targetFolder);
        }

        Log(string.Format("URL: {0} requested cache item with status: {1}", Logged(url), item.Status));
        if (!policy.IsAllowedUrl(url, out var refusal) || refusedUrls.Contains(url))
        {
            // The policy leaves its reason empty for an allowed address, which means that
            // refusedUrls caused the refusal.
            Log("URL: '" + Logged(url) + "' refused: " + (refusal.Length > 0 ? refusal : "refused before in this run"));
            item.LastUseTime = ContentProviderItem.Now;
            return item.FileDescriptor;
        }

        // Continuations run asynchronously so that waiting callers do not execute inside
        // TrySetResult, before this method has returned.
        var completion = new TaskCompletionSource<IContentFileDescriptor?>(TaskCreationOptions.RunContinuationsAsynchronously);
        // No await lies between the lookup above and this line, so a second call on the same
        // thread finds the task and joins it.
        item.TaskCompletionSource = completion;
        var tempFile = System.IO.Path.Combine(TempPath, Guid.NewGuid().ToString() + "." + extension);
        try
        {
            // The entity tag of the file already held lets the server answer NotModified instead
            // of sending the body again; without a file it is null.
            var response = await apiClient.DownloadFileAsync(url, tempFile, item.FileDescriptor?.ETag, cancellationToken);
            Log(string.Format("URL: '{0}' downloading complete with code {1}", Logged(url), response.ResponseCode));
            if (response.ResponseCode == HttpResponseCode.NotModified)
            {
                // The held file is still current, so only its expiry moves on, by two days from
                // now.
                item.ExpirationDate = ContentProviderItem.Now + ExpiryTime;
            }
            else if (response.ResponseCode == HttpResponseCode.Ok)
            {
                AcceptDownload(item, url, tempFile, extension, targetFolder, response.ETag);
            }
            else if (response.ResponseCode == EngineHttpClient.AnswerTooLargeCode)
            {
                // The transport stopped at the size limit and has deleted the partial file.
                Log("URL: '" + Logged(url) + "' refused: larger than the creative size limit");
                refusedUrls.Add(url);
            }

            item.LastUseTime = ContentProviderItem.Now;
            // Cleared before the waiters are released, so a new request for this address sees the
            // finished state rather than joining a completed task.
            item.TaskCompletionSource = null;
            TrySaveAfterDownload();
            completion.TrySetResult(item.FileDescriptor);
            return item.FileDescriptor;
        }
        catch (OperationCanceledException)
        {
            Log("URL: '" + Logged(url) + "' downloading canceled.");
            // Clearing the task lets a later request start again; otherwise it would keep joining
            // the cancelled one.
            item.TaskCompletionSource = null;
            DeleteFileQuietly(tempFile);
            completion.TrySetCanceled(cancellationToken);
            throw;
        }
        catch (Exception exception)
        {
            Log("URL: '" + Logged(url) + "' downloading aborted.");
            item.TaskCompletionSource = null;
            DeleteFileQuietly(tempFile);
            completion.TrySetException(exception);
            throw;
        }
    }

    /// <summary>
    /// An unforced save within five minutes of the last one is skipped. The time is set only after
    /// the write succeeds, so a failed save does not delay the next try.
    /// </summary>
    public void SaveContext(bool force)
    {
        if (!force && (ContentProviderItem.Now - lastSaveTime).TotalMinutes < SaveIntervalMinutes)
        {
            return;
        }

        fileWriter.WriteAllText(ContextFilePath, JsonConvert.SerializeObject(ToStored(context)));
        lastSaveTime = ContentProviderItem.Now;
    }

    private static void Log(string message) => CrossPromoDebug.Log(CrossPromoDebug.ContentProvider, message);

    // A creative's address comes from the server: the log names where it is from, never its user part or query.
    private static string Logged(string url) => WebRequest.LoggedAddress(url);

    private static void DeleteFileQuietly(string? path)
    {
        try
        {
            if (!string.IsNullOrEmpty(path) && File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log("Could not delete " + path + ": " + exception.Message);
        }
    }

    /// <summary>
    /// Checks the finished download and, if it passes, makes it the entry's file. On each refusal
    /// the temp file is deleted and the entry keeps its old descriptor and expiry.
    /// </summary>
    private void AcceptDownload(ContentProviderItem item, string url, string tempFile, string extension, string targetFolder, string? eTag)
    {
        if (!policy.IsAcceptableFile(tempFile, extension, out var reason))
        {
            // A refused file is treated like an answer without a file: the old one, if any, stays.
            Log("URL: '" + Logged(url) + "' refused: " + reason);
            DeleteFileQuietly(tempFile);
            refusedUrls.Add(url);
            return;
        }

        // The temp file's GUID name is kept, so the new file gets its own path and does not
        // overwrite one still in use.
        var target = System.IO.Path.Combine(targetFolder, System.IO.Path.GetFileName(tempFile));
        fileWriter.CreateDirectory(targetFolder);
        // Checked after the folder is created, since only an existing folder has a real path to
        // follow.
        if (!IsUnderRoot(target))
        {
            // A folder on the way was made a link out of the cache: nothing goes there.
            Log("URL: '" + Logged(url) + "' refused: " + targetFolder + " leads out of the cache");
            DeleteFileQuietly(tempFile);
            return;
        }

        File.Move(tempFile, target, true);
        var old = item.FileDescriptor;
        if (old != null)
        {
            // The entry gives up its own reference first. With no other holder the file is deleted
            // and Path becomes null; if someone still holds it, Path remains and is noted as junk
            // for the next start.
            old.ReleaseReference();
            if (!string.IsNullOrEmpty(old.Path))
            {
                context.JunkFiles.Add(old.Path);
            }
        }

        item.FileDescriptor = new ContentFileDescriptor(target, eTag);
        item.ExpirationDate = ContentProviderItem.Now + ExpiryTime;
    }

    // The file is in place either way; a failed index write must not leave the other requesters waiting.
    private void TrySaveAfterDownload()
    {
        try
        {
            SaveContext(true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Could not save the cross-promotion cache index: " + exception.Message);
        }
    }
}
