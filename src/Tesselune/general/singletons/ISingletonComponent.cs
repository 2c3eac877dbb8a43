namespace Modules.General.HelperClasses;

/// <summary>A component that may take part in singleton bookkeeping.</summary>
public interface ISingletonComponent
{
    bool IsSingletonObject { get; }
}
