using System;
using System.Linq;

namespace Modules.General.InitializationQueue;

/// <summary>A start-up service's position in the queue and the contract it is registered under when finished.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class InitQueueServiceAttribute : Attribute
{
    private readonly int order;
    private readonly Type? bindTo;
    private readonly Type[] dependencies;

    public InitQueueServiceAttribute(int order)
        : this(order, null)
    {
    }

    public InitQueueServiceAttribute(int order, Type? bindTo = null, params Type[]? dependencies)
    {
        this.order = order;
        this.bindTo = bindTo;
        this.dependencies = (dependencies ?? Array.Empty<Type>()).Where(d => d != null).ToArray();
    }

    public int Order => order;

    public Type? BindTo => bindTo;

    public Type[] Dependencies => dependencies;
}
