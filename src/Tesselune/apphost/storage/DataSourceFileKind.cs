/*
 * Names the copies of a model that a file source handles.
 */
namespace Modules.Strata.Storage;

public enum DataSourceFileKind
{
    Actual = 0,
    Backup = 1,
    Temp = 2,
}
