namespace Strata.Singletons;

/// <summary>Gives the resources path of a singleton's template object.</summary>
public interface ITemplatePath
{
    string? GetTemplatePath();
}
