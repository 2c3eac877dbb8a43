/*
 * Checks the bookkeeping of ServiceContainer: what a new container holds, how bindings to one
 * abstraction compete, which descriptors can be removed and what still works after disposal. It
 * also covers the type names used in messages, the validation of ServiceEntity and the bounds of
 * ServiceEntityCollection. The expected counts include the three registrations that a new
 * container makes for itself. Where an addition is refused, later requests or counts check that it
 * left no trace.
 */
using System;
using System.Collections.Generic;
using Tesselune.Framework.Container;
using Xunit;

namespace Tesselune.Tests.Framework.Container;

public class ServiceContainerTests
{
    /// <summary>
    /// Makes a new array on each call, so two descriptors built through it share no binding array.
    /// The removal tests rely on this: they succeed when bindings are compared by content, not by
    /// reference.
    /// </summary>
    private static ServiceBinding[] Bind(Type type, ServiceBindingOptions options = ServiceBindingOptions.None)
    {
        return new[] { new ServiceBinding(type, options) };
    }

    [Fact]
    public void NewContainerHoldsItsThreeSelfRegistrations()
    {
        var container = new ServiceContainer();

        Assert.Equal(3, container.Count);
        // One engine object answers for all three built-in types, and it is a
        // ServiceProviderEngine, not the container the test created.
        var engine = container.GetService(typeof(IServiceProvider));
        Assert.IsType<ServiceProviderEngine>(engine);
        Assert.Same(engine, container.GetService(typeof(IServiceContainer)));
        Assert.Same(engine, container.GetService(typeof(IServiceScopeFactory)));
        Assert.Null(container.GetService(typeof(IA)));
    }

    [Fact]
    public void UnsupportedModeFails()
    {
        // The cast compiles for any number, so the constructor has to reject a mode it does not
        // support at run time.
        var error = Assert.Throws<NotSupportedException>(() => new ServiceContainer(new ServiceContainerOptions { Mode = (ServiceContainerMode)5 }));
        Assert.Equal("Mode", error.Message);
    }

    [Fact]
    public void ExactRequestGetsLastBindingAndListGetsAllInOrder()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddSingletonService<A2, IA>();

        // The last binding wins for a single request, while a list request returns both in the
        // order they were added.
        Assert.IsType<A2>(container.GetService<IA>());
        var all = container.GetServices<IA>()!;
        Assert.Collection(all, a => Assert.IsType<A>(a), a => Assert.IsType<A2>(a));
        Assert.IsType<IA[]>(container.GetService(typeof(IEnumerable<IA>)));
        // A list request for an abstraction without bindings gives null, not an empty list, so
        // callers have to check for it.
        Assert.Null(container.GetServices<IB>());
    }

    [Fact]
    public void ExclusiveBindingsKeepOthersOut()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>(ServiceBindingOptions.Exclusive);

        // Exclusivity works in both directions. Here the reservation comes first and an ordinary
        // binding is refused; below, an ordinary binding comes first and the exclusive one is
        // refused.
        var reserved = Assert.Throws<InvalidOperationException>(() => container.AddSingletonService<A2, IA>());
        Assert.Equal(
            "Unable to make a binding between a service of type 'Tesselune.Tests.Framework.Container.A2' and a service abstraction of type "
            + "'Tesselune.Tests.Framework.Container.IA' because the abstraction is already reserved by another service and marked as exclusive.",
            reserved.Message);

        container.AddSingletonService<A2, IX>();
        var taken = Assert.Throws<InvalidOperationException>(() => container.AddSingletonService<A3, IX>(ServiceBindingOptions.Exclusive));
        Assert.StartsWith("Unable to make an exclusive binding between a service of type 'Tesselune.Tests.Framework.Container.A3'", taken.Message);
        Assert.EndsWith("because the abstraction is already reserved by other services.", taken.Message);
        // Three self-registrations plus A and A2 make 5; the two refused services are not counted.
        Assert.Equal(5, container.Count);
        Assert.IsType<A2>(container.GetService<IX>());
    }

    [Fact]
    public void FailedSecondBindingLeavesFirstCollectionUnchanged()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IX>();
        container.AddSingletonService<A2, IX>();
        container.AddSingletonService<B, IB>(ServiceBindingOptions.Exclusive);
        // The order matters: the IX binding is acceptable and comes first, and the IB binding then
        // hits the exclusive reservation. If bindings were applied one by one without undoing, IX
        // would be left with three entries instead of two.
        var both = new ServiceBinding[] { new ServiceBinding(typeof(IX), ServiceBindingOptions.None), new ServiceBinding(typeof(IB), ServiceBindingOptions.None) };

        Assert.Throws<InvalidOperationException>(() => container.AddService(new ServiceDescriptor(ServiceLifetime.Singleton, typeof(C), both)));

        Assert.Equal(2, container.GetServices<IX>()!.Count);
        Assert.IsType<A2>(container.GetService<IX>());
        // Three self-registrations plus A, A2 and B make 6, so C was not kept.
        Assert.Equal(6, container.Count);
    }

    [Fact]
    public void SameImplementationTypeTwiceFailsEvenWithOtherBindings()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();

        // Uniqueness is judged by implementation type, so binding A to a different abstraction
        // does not help. The null result for IX afterwards shows that the refused binding was not
        // kept.
        var error = Assert.Throws<InvalidOperationException>(() => container.AddSingletonService<A, IX>());
        Assert.Equal("Unable to add a new service of type 'Tesselune.Tests.Framework.Container.A'. The service container already contains a service with the same type.", error.Message);
        Assert.Null(container.GetService<IX>());
    }

    [Fact]
    public void RemoveNeedsAnEqualDescriptor()
    {
        var container = new ServiceContainer();
        var instance = new A();
        var descriptor = new ServiceDescriptor(instance, Bind(typeof(IA), ServiceBindingOptions.Exclusive));
        container.AddService(descriptor);

        // Three near misses follow: another instance, other binding options, and an implementation
        // type in place of the instance. Each differs from the registered descriptor in one
        // respect, and none may remove it.
        Assert.False(container.RemoveService(new ServiceDescriptor(new A(), Bind(typeof(IA), ServiceBindingOptions.Exclusive))));
        Assert.False(container.RemoveService(new ServiceDescriptor(instance, Bind(typeof(IA)))));
        Assert.False(container.RemoveService(new ServiceDescriptor(ServiceLifetime.Singleton, typeof(A), Bind(typeof(IA), ServiceBindingOptions.Exclusive))));
        Assert.Same(instance, container.GetService<IA>());

        // A separate descriptor object with the same instance, type and options counts as equal
        // and removes the service.
        Assert.True(container.RemoveService(new ServiceDescriptor(instance, Bind(typeof(IA), ServiceBindingOptions.Exclusive))));
        Assert.Null(container.GetService<IA>());
        // Removal must also release the exclusive reservation, or this addition would throw.
        container.AddSingletonService<A2, IA>(ServiceBindingOptions.Exclusive);
        Assert.IsType<A2>(container.GetService<IA>());
    }

    [Fact]
    public void RemovingOneOfTwoLeavesTheOther()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddService(new ServiceDescriptor<A2>(ServiceLifetime.Singleton, Bind(typeof(IA))));

        // Removing the newer binding makes the older one current again, so a single request falls
        // back to A.
        Assert.True(container.RemoveService(new ServiceDescriptor<A2>(ServiceLifetime.Singleton, Bind(typeof(IA)))));

        Assert.IsType<A>(container.GetService<IA>());
        Assert.Single(container.GetServices<IA>()!);
    }

    [Fact]
    public void TypedFactoryDescriptorsAreEqualAcrossInstances()
    {
        var container = new ServiceContainer();
        // Both descriptors need the same delegate object. Two separately written lambdas are not
        // guaranteed to compare equal, and then the removal could fail.
        Func<IServiceProvider, A> factory = _ => new A();
        container.AddService(new ServiceDescriptor<A>(ServiceLifetime.Transient, Bind(typeof(IA)), factory));

        Assert.True(container.RemoveService(new ServiceDescriptor<A>(ServiceLifetime.Transient, Bind(typeof(IA)), factory)));
    }

    [Fact]
    public void DisposedContainerRefusesEverythingButCount()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.Dispose();

        var error = Assert.Throws<ObjectDisposedException>(() => container.GetService(typeof(IA)));
        Assert.Equal("IServiceContainer", error.ObjectName);
        Assert.Throws<ObjectDisposedException>(() => container.AddSingletonService<B, IB>());
        Assert.Throws<ObjectDisposedException>(() => container.RemoveService(new ServiceDescriptor<A>(ServiceLifetime.Singleton, Bind(typeof(IA)))));
        Assert.Throws<ObjectDisposedException>(() => container.CreateScope());
        // Count stays readable after disposal and still includes the registrations: three built in
        // plus A.
        Assert.Equal(4, container.Count);
    }

    [Fact]
    public void RequiredRequestsNameTheMissingType()
    {
        var container = new ServiceContainer();

        var single = Assert.Throws<InvalidOperationException>(() => container.GetRequiredService<IA>());
        Assert.Equal("There is no service of type 'Tesselune.Tests.Framework.Container.IA'.", single.Message);
        // The message uses the C# keyword int instead of System.Int32, as the display-name cases
        // below expect.
        var list = Assert.Throws<InvalidOperationException>(() => container.GetRequiredServices(typeof(int)));
        Assert.Equal("There is no service of type 'int'.", list.Message);
        Assert.Null(container.GetService<IB>());
    }

    /// <summary>
    /// The cases cover C# keywords in place of runtime names (ushort, not UInt16), full names for
    /// other types, type arguments formatted by the same rules, empty brackets for an open generic,
    /// array ranks such as [,] and a plus sign between outer and nested type.
    /// </summary>
    [Theory]
    [InlineData(typeof(bool), "bool")]
    [InlineData(typeof(string), "string")]
    [InlineData(typeof(object), "object")]
    [InlineData(typeof(void), "void")]
    [InlineData(typeof(decimal), "decimal")]
    [InlineData(typeof(ushort), "ushort")]
    [InlineData(typeof(A), "Tesselune.Tests.Framework.Container.A")]
    [InlineData(typeof(Dictionary<string, int[]>), "System.Collections.Generic.Dictionary<string, int[]>")]
    [InlineData(typeof(List<>), "System.Collections.Generic.List<>")]
    [InlineData(typeof(int[,]), "int[,]")]
    [InlineData(typeof(string[][]), "string[][]")]
    [InlineData(typeof(Outer.Inner<A>), "Tesselune.Tests.Framework.Container.Outer+Inner<Tesselune.Tests.Framework.Container.A>")]
    [InlineData(typeof(IReadOnlyList<IA>), "System.Collections.Generic.IReadOnlyList<Tesselune.Tests.Framework.Container.IA>")]
    public void DisplayNames(Type type, string expected)
    {
        Assert.Equal(expected, TypeNameHelper.GetTypeDisplayName(type));
    }

    /// <summary>
    /// Each row holds a function that builds the entity, the expected exception type and the
    /// expected text. The function delays construction until the test runs it inside the assertion.
    /// </summary>
    public static TheoryData<Func<ServiceEntity>, Type, string> InvalidEntities() => new TheoryData<Func<ServiceEntity>, Type, string>
    {
        { () => new ServiceEntity(ServiceLifetime.Singleton, Bind(typeof(IA)), null, null, null), typeof(ArgumentNullException), "ImplementationType" },
        { () => new ServiceEntity(ServiceLifetime.Singleton, Array.Empty<ServiceBinding>(), typeof(A), null, null), typeof(ArgumentException), "Bindings is null or empty." },
        {
            () => new ServiceEntity(ServiceLifetime.Singleton, Bind(typeof(IA)), typeof(A), new B(), null), typeof(InvalidCastException),
            "A service type 'Tesselune.Tests.Framework.Container.A' is not assignable from service implementation type 'Tesselune.Tests.Framework.Container.B'."
        },
        { () => new ServiceEntity(ServiceLifetime.Singleton, Bind(typeof(IA)), typeof(A), new A(), _ => new A()), typeof(InvalidOperationException), "Ambiguous between ImplementationInstance and ImplementationFactory." },
        { () => new ServiceEntity(ServiceLifetime.Scoped, Bind(typeof(IA)), typeof(A), new A(), null), typeof(InvalidOperationException), "A service implementation defined by ImplementationInstance can only be a singleton." },
        { () => new ServiceEntity(ServiceLifetime.Singleton, Bind(typeof(IA)), typeof(IA), null, null), typeof(ArgumentException), "Cannot instantiate implementation type 'Tesselune.Tests.Framework.Container.IA'." },
        {
            () => new ServiceEntity(ServiceLifetime.Singleton, Bind(typeof(IB)), typeof(A), null, null), typeof(InvalidCastException),
            "A service of type 'Tesselune.Tests.Framework.Container.A' cannot be resolved by type 'Tesselune.Tests.Framework.Container.IB'. Ensure the service of type 'Tesselune.Tests.Framework.Container.A' inherits all required abstractions."
        },
    };

    [Theory]
    [MemberData(nameof(InvalidEntities))]
    public void ValidateReportsTheFirstProblem(Func<ServiceEntity> make, Type errorType, string message)
    {
        // The match is on the exact type, so a row expecting ArgumentException would not accept
        // the derived ArgumentNullException.
        var error = Assert.Throws(errorType, () => make().Validate());
        // The message of ArgumentNullException contains wording supplied by the runtime, so that
        // case compares the parameter name instead.
        var text = error is ArgumentNullException nullError ? nullError.ParamName : error.Message;
        Assert.Equal(message, text);
    }

    [Fact]
    public void EntityCollectionIndexOutsideSingleFails()
    {
        // The default value must work as an empty collection, and Add returns the collection to
        // use from then on. With one entry, index 0 is valid and index 1 must throw instead of
        // returning the single entity again.
        var collection = default(ServiceEntityCollection).Add(new ServiceEntity(ServiceLifetime.Singleton, Bind(typeof(IA)), typeof(A), null, null), ServiceBindingOptions.None);

        Assert.Equal(1, collection.Count);
        Assert.NotNull(collection[0]);
        Assert.Throws<IndexOutOfRangeException>(() => collection[1]);
    }
}
