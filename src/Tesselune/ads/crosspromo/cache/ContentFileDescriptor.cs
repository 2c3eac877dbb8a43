/*
 * Ties a cached file's life to a reference count: whoever uses the file calls RetainReference, and
 * the last ReleaseReference deletes it.
 */
using System;
using System.IO;
using Newtonsoft.Json;

namespace CrossPromo.Cache;

/// <summary>One cached file; its first reference is the cache entry's own.</summary>
public sealed class ContentFileDescriptor : IContentFileDescriptor
{
    [JsonIgnore]
    private int referenceCount = 1;

    /// <summary>
    /// Json.NET builds descriptors through this constructor too, so one read from the index also
    /// starts at one reference.
    /// </summary>
    public ContentFileDescriptor(string? path, string? eTag)
    {
        Path = path;
        ETag = eTag;
    }

    public string? Path { get; set; }

    public string? ETag { get; set; }

    [JsonIgnore]
    public int ReferenceCount => referenceCount;

    public void RetainReference() => referenceCount++;

    /// <summary>
    /// With one user the count is 2: when the cache entry lets go it drops to 1 and the file stays;
    /// the user's release then deletes it.
    /// </summary>
    public void ReleaseReference()
    {
        referenceCount--;
        if (referenceCount > 0)
        {
            return;
        }

        if (!string.IsNullOrWhiteSpace(Path) && File.Exists(Path))
        {
            try
            {
                File.Delete(Path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                CrossPromoDebug.Log(CrossPromoDebug.ContentProvider, "Could not delete " + Path + ": " + exception.Message);
            }
        }

        // A null path tells ContentProvider.AcceptDownload that there is nothing left to list as
        // junk.
        Path = null;
    }
}
