namespace Strata.Singletons;

/// <summary>Gives the resources folder and name of a settings singleton.</summary>
public interface IScriptableObjectPath
{
    string? GetFolder();

    string? GetObjectName();
}
