namespace Tesselune.Framework.Container;

/// <summary>How one implementation is produced; walked by a visitor.</summary>
public interface ICallSite
{
    CallSiteKind Kind { get; }

    object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope);
}
