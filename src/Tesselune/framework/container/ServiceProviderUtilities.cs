/*
 * Decides which generic types count as a request for all services of an element type, and words
 * the container's exceptions. The message methods only return text; the caller picks the exception
 * type and throws it.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Framework.Container;

/// <summary>The container's error texts and the test for collection requests.</summary>
public static class ServiceProviderUtilities
{
    /// <summary>
    /// Only these three interfaces match, so List of T and arrays are looked up as ordinary
    /// services. Each has one type argument, which the engine's BuildRoute reads at index 0.
    /// </summary>
    public static bool IsServiceCollectionType(Type serviceType)
    {
        // Turns away plain types and also open definitions such as IReadOnlyList without an
        // argument, which have no element type to look up.
        if (!serviceType.IsConstructedGenericType)
        {
            return false;
        }

        var definition = serviceType.GetGenericTypeDefinition();
        return definition == typeof(IReadOnlyList<>)
            || definition == typeof(IReadOnlyCollection<>)
            || definition == typeof(IEnumerable<>);
    }

    public static string CannotAddServiceExceptionMessage(Type implementationType)
    {
        return $"Unable to add a new service of type '{Name(implementationType)}'. The service container already contains a service with the same type.";
    }

    /// <summary>
    /// For a newcomer meeting a holder that is already exclusive; the next method covers the
    /// reverse, an exclusive newcomer meeting existing holders.
    /// </summary>
    public static string CannotOverrideExclusiveBindingExceptionMessage(Type implementationType, Type abstractionType)
    {
        return $"Unable to make a binding between a service of type '{Name(implementationType)}' and a service abstraction of type '{Name(abstractionType)}' because the abstraction is already reserved by another service and marked as exclusive.";
    }

    public static string CannotApplyExclusiveBindingExceptionMessage(Type implementationType, Type abstractionType)
    {
        return $"Unable to make an exclusive binding between a service of type '{Name(implementationType)}' and a service abstraction of type '{Name(abstractionType)}' because the abstraction is already reserved by other services.";
    }

    /// <summary>
    /// Used both when a binding type does not fit the implementation and when an entity is asked
    /// for an abstraction it is not bound to.
    /// </summary>
    public static string InvalidServiceAbstractionTypeExceptionMessage(Type implementationType, Type abstractionType)
    {
        var implementation = Name(implementationType);
        return $"A service of type '{implementation}' cannot be resolved by type '{Name(abstractionType)}'. Ensure the service of type '{implementation}' inherits all required abstractions.";
    }

    /// <summary>
    /// The declared type comes first and the type of the actual instance second; swapping them
    /// would reverse the meaning of the sentence.
    /// </summary>
    public static string InvalidServiceImplementationTypeExceptionMessage(Type serviceType, Type implementationType)
    {
        return $"A service type '{Name(serviceType)}' is not assignable from service implementation type '{Name(implementationType)}'.";
    }

    public static string TypeCannotBeActivatedExceptionMessage(Type type)
    {
        // Uses the type's own ToString, not the display name used by most messages here, so a
        // generic type shows its arity mark, as in List`1.
        return $"Cannot instantiate implementation type '{type}'.";
    }

    public static string MissingServiceExceptionMessage(Type serviceType)
    {
        return $"There is no service of type '{Name(serviceType)}'.";
    }

    public static string CannotResolveServiceExceptionMessage(Type serviceType, Type clientServiceType)
    {
        return $"Unable to resolve service for type '{serviceType}' that required to activate another service of type '{clientServiceType}'.";
    }

    /// <summary>
    /// Returns the finished sentence despite its name; there is no placeholder left to fill.
    /// </summary>
    public static string CircularDependencyExceptionMessageFormat(Type type)
    {
        return $"A circular dependency was detected for the service of type '{Name(type)}'.";
    }

    public static string NoConstructorMatchExceptionMessage(Type type)
    {
        return $"A suitable constructor for type '{Name(type)}' could not be located. Ensure the type is concrete and services are registered for all parameters of a public constructor.";
    }

    /// <summary>
    /// Ends in a colon, so the caller is expected to append the list of constructors.
    /// </summary>
    public static string AmbiguousConstructorExceptionMessage(Type type)
    {
        return $"Unable to activate type '{Name(type)}'. The following constructors are ambiguous:";
    }

    public static string UnableToActivateTypeExceptionMessage(Type type)
    {
        return $"No constructor for type '{Name(type)}' can be instantiated using services from the service container and default values.";
    }

    /// <summary>
    /// Messages that go through here share one spelling of type names, so a change of style belongs
    /// in this method.
    /// </summary>
    private static string Name(Type type) => TypeNameHelper.GetTypeDisplayName(type);
}
