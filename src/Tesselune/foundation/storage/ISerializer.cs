namespace Strata.Serializers;

/// <summary>Marks an object that turns objects into a stored form and back.</summary>
public interface ISerializer
{
}
