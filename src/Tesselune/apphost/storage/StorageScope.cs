/*
 * Chooses a root folder; Undefined marks a path used as given.
 */
namespace Modules.Strata.Storage;

public enum StorageScope
{
    Undefined = 0,
    Roaming = 1,
    Local = 2,
    Cache = 3,
}
