/*
 * Holds what the index knows about one address: its file, if any, and the dates that drive refresh
 * and clean-up. ContentProvider changes these, and Status is worked out from them on each read, so
 * it cannot disagree.
 */
using System;
using System.Threading.Tasks;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace CrossPromo.Cache;

/// <summary>One entry of the cache index.</summary>
public sealed class ContentProviderItem
{
    public ContentFileDescriptor? FileDescriptor { get; set; }

    public DateTime ExpirationDate { get; set; }

    public DateTime LastUseTime { get; set; }

    /// <summary>
    /// Set only while a download runs, and left out of the index because a task cannot outlive the
    /// process.
    /// </summary>
    [JsonIgnore]
    public TaskCompletionSource<IContentFileDescriptor?>? TaskCompletionSource { get; set; }

    [JsonIgnore]
    public bool IsExpired => FileDescriptor != null && Now > ExpirationDate;

    [JsonIgnore]
    public bool IsDownloading => TaskCompletionSource != null;

    [JsonIgnore]
    public ContentProviderItemStatus Status
    {
        get
        {
            // Downloading comes first: an expired entry under refresh still has its descriptor.
            if (TaskCompletionSource != null)
            {
                return ContentProviderItemStatus.Downloading;
            }

            if (FileDescriptor != null)
            {
                return IsExpired ? ContentProviderItemStatus.Expired : ContentProviderItemStatus.Ready;
            }

            return ContentProviderItemStatus.Empty;
        }
    }

    /// <summary>The cache's clock: the same one the HTTP module waits on.</summary>
    internal static DateTime Now => WallClock.UtcNow;
}
