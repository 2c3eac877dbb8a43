namespace Tesselune.Framework.Container;

/// <summary>The direct form of a walk with the container's own resolver, without visitor dispatch.</summary>
internal interface IResolvingCallSite
{
    object? Resolve(ServiceProviderEngineScope scope);
}
