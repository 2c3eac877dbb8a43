namespace Strata.IO.DataProviders;

/// <summary>Marks a raw medium that a storage writes to.</summary>
public interface IDataProvider
{
}
