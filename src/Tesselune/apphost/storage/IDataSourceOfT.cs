/*
 * Types the model; covariance lets a derived model's source serve as its base's.
 */
namespace Modules.Strata.Storage;

public interface IDataSource<out T> : IDataSource
    where T : DataModel
{
    new T? DataModel { get; }
}
