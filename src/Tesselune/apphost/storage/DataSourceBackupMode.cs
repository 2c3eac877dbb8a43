/*
 * Tells a file source whether to keep the previous save.
 */
namespace Modules.Strata.Storage;

public enum DataSourceBackupMode
{
    Disabled = 0,
    KeepPreviousCopy = 1,
}
