/*
 * Starts an engine-object entry tied to the container; nothing is registered until Apply runs on
 * the returned entry.
 */
using Tesselune.Engine;

namespace Tesselune.Framework.Container;

/// <summary>Opens engine-object entries on a container.</summary>
public static class EngineFluentDescriptorExtensions
{
    public static IEngineFluentDescriptor<T> CreateEngineService<T>(this IServiceContainer container)
        where T : EngineObject
    {
        return new EngineFluentDescriptor<T>(container);
    }
}
