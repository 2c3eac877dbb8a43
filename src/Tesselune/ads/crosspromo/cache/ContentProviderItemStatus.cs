/*
 * Names the states that ContentProviderItem.Status derives for a cache entry.
 */
namespace CrossPromo.Cache;

public enum ContentProviderItemStatus
{
    Empty = 0,
    Downloading = 1,
    Ready = 2,
    Expired = 3,
}
