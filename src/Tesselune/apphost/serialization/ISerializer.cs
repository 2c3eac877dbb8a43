namespace Modules.Strata.Serialization;

/// <summary>Marks a serializer; what it offers is its stream form, its text form or both.</summary>
public interface ISerializer
{
}
