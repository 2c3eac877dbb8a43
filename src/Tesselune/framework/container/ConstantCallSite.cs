/*
 * Returns the same stored instance for any scope; CallSiteFactory adds no lifetime wrapper to it,
 * as there is nothing to create.
 */
namespace Tesselune.Framework.Container;

/// <summary>Gives a ready instance.</summary>
public class ConstantCallSite : ICallSite
{
    public ConstantCallSite(object? implementationInstance)
    {
        ImplementationInstance = implementationInstance;
    }

    public object? ImplementationInstance { get; }

    public CallSiteKind Kind => CallSiteKind.Constant;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitConstantCallSite(this, scope);
}
