/*
 * Brings the creative cache up at start and translates its index between disk and memory.
 * Initialize loads the index, clears leftovers, drops stale entries, then makes the data and temp
 * folders; only then is IsReady true. The stored index holds paths relative to the cache root and
 * the one in memory holds absolute paths, so FromStored and ToStored convert on the way in and
 * out. Paths from the index pass IsUnderRoot before they are kept, and again before a file is
 * deleted.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace CrossPromo.Cache;

public sealed partial class ContentProvider
{
    // The index holds a few lines per creative; a larger file is damage.
    private const long MaxIndexBytes = 4L * 1024 * 1024;

    private void Initialize()
    {
        // At most two passes are made: the first disk-full error frees space and tries again, a
        // second one leaves IsReady false. Other exceptions end the attempt at once.
        while (true)
        {
            try
            {
                LoadContext();
                // Partial downloads of an earlier run lie here; no index entry points into this
                // folder, since accepted files are moved to the data folder.
                DeleteDirectoryIfExists(TempPath);
                DeleteJunkFiles();
                DropStaleEntries(StaleDays);
                // The folders are made last because LoadContext may have deleted the whole root
                // and the temp folder was removed just above.
                MakeOwnFolder(DataPath);
                MakeOwnFolder(TempPath);
                IsReady = true;
                return;
            }
            catch (IOException exception) when (exception.HResult is ErrorHandleDiskFull or ErrorDiskFull)
            {
                EngineLog.Error("Not enough disk space!");
                EngineLog.Error(exception.ToString());
                if (!needDeleteAndRetry)
                {
                    return;
                }

                // Zero days drops each entry last used before this moment, together with its file.
                // The index on disk is not rewritten here; the next pass reads it again and drops
                // those entries because their files are gone.
                DropStaleEntries(0);
                needDeleteAndRetry = false;
            }
            catch (Exception exception)
            {
                EngineLog.Error(exception.ToString());
                return;
            }
        }
    }

    /// <summary>
    /// Without a usable index the files on disk cannot be matched to addresses, so the folder is
    /// emptied and the cache starts from nothing.
    /// </summary>
    private void LoadContext()
    {
        var stored = ReadStoredContext();
        if (stored == null)
        {
            // Only the cache's own folder goes; nothing the index named is trusted.
            DeleteDirectoryIfExists(RootPath);
            context = new ContentProviderContext();
            return;
        }

        context = FromStored(stored);
    }

    /// <summary>
    /// Null stands for a missing, unreadable or damaged index alike; only the last two are logged
    /// as errors.
    /// </summary>
    private ContentProviderContext? ReadStoredContext()
    {
        var read = StoredFile.Read(ContextFilePath, MaxIndexBytes);
        if (read.Status == StoredFileStatus.Missing)
        {
            return null;
        }

        if (!read.IsRead)
        {
            EngineLog.Error("ContentProvider", "The creative cache's index cannot be read; the cache starts empty: " + read.Problem);
            return null;
        }

        try
        {
            var text = StoredJson.WithoutByteOrderMark(new UTF8Encoding(false).GetString(read.Bytes));
            // The text is checked before it is parsed. A body of just "null" deserializes to null,
            // so it is turned into an exception too and ends in the same catch as broken JSON.
            return (StoredJson.Problem(text) is { } problem ? throw new JsonReaderException(problem) : JsonConvert.DeserializeObject<ContentProviderContext>(text))
                ?? throw new JsonReaderException("it holds no index");
        }
        catch (JsonException exception)
        {
            EngineLog.Error("ContentProvider", "The creative cache's index is damaged; the cache starts empty: " + exception.Message);
            return null;
        }
    }

    // A folder of the cache is the cache's own: a link in its place, wherever it leads, is replaced by a folder.
    private void MakeOwnFolder(string path)
    {
        if (StoredFile.KindOf(path) == FileKind.Link)
        {
            Log("A link in place of " + path + " was replaced by a folder");
            File.Delete(path);
        }

        fileWriter.CreateDirectory(path);
    }

    private void DeleteJunkFiles()
    {
        foreach (var path in context.JunkFiles)
        {
            // Checked again at the moment of deleting: a folder may have been made a link since the index was read.
            if (IsUnderRoot(path))
            {
                DeleteFileQuietly(path);
            }
        }
    }

    /// <summary>
    /// An entry goes when its file has vanished or its last use is more than the given days ago:
    /// with 5 days, one used 5 days and an hour ago is dropped and one used 4 days ago stays.
    /// Entries without a descriptor are judged by age alone.
    /// </summary>
    private void DropStaleEntries(double days)
    {
        var now = ContentProviderItem.Now;
        // Addresses are collected first so that the dictionary is not changed while it is being
        // walked.
        var marked = new List<string>();
        foreach (var (url, item) in context.CachedItems)
        {
            var path = item.FileDescriptor?.Path;
            var fileGone = item.FileDescriptor != null && (string.IsNullOrEmpty(path) || !File.Exists(path));
            if (fileGone || (now - item.LastUseTime).TotalDays > days)
            {
                marked.Add(url);
            }
        }

        foreach (var url in marked)
        {
            var path = context.CachedItems[url].FileDescriptor?.Path;
            context.CachedItems.Remove(url);
            if (path != null && IsUnderRoot(path))
            {
                DeleteFileQuietly(path);
            }
        }
    }

    /// <summary>
    /// True for a path inside the cache folder (the folder itself excluded), by its text and, where its folder
    /// exists, by the real place its links lead to: a linked folder may point anywhere.
    /// </summary>
    private bool IsUnderRoot(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        // The trailing separator keeps a sibling out: with root "/cache", the path "/cache2/a.mp4"
        // would pass a bare prefix test but fails against "/cache/".
        var root = RootPath.EndsWith(System.IO.Path.DirectorySeparatorChar) ? RootPath : RootPath + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            return false;
        }

        var folder = System.IO.Path.GetDirectoryName(full)!;
        // The folder is tested, not the file, so a target that does not exist yet can be checked.
        // A null real path means the folder is absent, and the text test above decides alone.
        return StoredFile.RealPath(folder) == null || StoredFile.IsInside(folder, RootPath);
    }

    /// <summary>A stored name made absolute, or null when it would leave the cache folder.</summary>
    private string? ResolveStored(string? relative)
    {
        // Rooted names are refused before Path.Combine, which would discard RootPath and return
        // the rooted name itself.
        if (string.IsNullOrEmpty(relative) || System.IO.Path.IsPathRooted(relative))
        {
            return null;
        }

        // GetFullPath folds ".." away first, so "data/../../a.mp4" resolves outside the root and
        // gives null.
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(RootPath, relative));
        return IsUnderRoot(full) ? full : null;
    }

    /// <summary>
    /// Forward slashes keep stored names in one form: "data\inter\mp4\a.mp4" is written as
    /// "data/inter/mp4/a.mp4".
    /// </summary>
    private string ToStoredName(string path) => System.IO.Path.GetRelativePath(RootPath, path).Replace('\\', '/');

    /// <summary>
    /// Builds the live index from the stored one, reusing its items but giving them new descriptors
    /// with absolute paths. An entry whose path is missing or leaves the root is dropped; one
    /// without a descriptor is kept.
    /// </summary>
    private ContentProviderContext FromStored(ContentProviderContext stored)
    {
        var result = new ContentProviderContext { Version = stored.Version };
        foreach (var (url, item) in stored.CachedItems ?? new Dictionary<string, ContentProviderItem>())
        {
            if (item == null || url == null)
            {
                continue;
            }

            if (item.FileDescriptor != null)
            {
                var path = ResolveStored(item.FileDescriptor.Path);
                if (path == null)
                {
                    Log("Index entry outside the cache dropped: " + Logged(url));
                    continue;
                }

                item.FileDescriptor = new ContentFileDescriptor(path, item.FileDescriptor.ETag);
            }

            result.CachedItems[url] = item;
        }

        foreach (var junk in stored.JunkFiles ?? new HashSet<string>())
        {
            var path = ResolveStored(junk);
            if (path != null)
            {
                result.JunkFiles.Add(path);
            }
        }

        return result;
    }

    /// <summary>
    /// Writes into new items and descriptors because the live ones must keep their absolute paths
    /// while files are in use. A running download is not carried over.
    /// </summary>
    private ContentProviderContext ToStored(ContentProviderContext live)
    {
        var result = new ContentProviderContext { Version = live.Version };
        foreach (var (url, item) in live.CachedItems)
        {
            var descriptor = item.FileDescriptor;
            result.CachedItems[url] = new ContentProviderItem
            {
                FileDescriptor = descriptor == null ? null : new ContentFileDescriptor(descriptor.Path == null ? null : ToStoredName(descriptor.Path), descriptor.ETag),
                ExpirationDate = item.ExpirationDate,
                LastUseTime = item.LastUseTime,
            };
        }

        result.JunkFiles = new HashSet<string>(live.JunkFiles.Select(ToStoredName));
        return result;
    }
}
