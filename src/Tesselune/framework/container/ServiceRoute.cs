using System;

namespace Tesselune.Framework.Container;

/// <summary>What a request for one type resolves to: one implementation, all of a collection, or nothing.</summary>
internal sealed class ServiceRoute
{
    public static readonly ServiceRoute Nothing = new ServiceRoute(null, null, null);

    private readonly ServiceEntity? _entity;
    private readonly Type? _elementType;
    private readonly ServiceEntity[]? _elements;

    private ServiceRoute(ServiceEntity? entity, Type? elementType, ServiceEntity[]? elements)
    {
        _entity = entity;
        _elementType = elementType;
        _elements = elements;
    }

    public static ServiceRoute ForEntity(ServiceEntity entity) => new ServiceRoute(entity, null, null);

    public static ServiceRoute ForCollection(Type elementType, ServiceEntity[] elements) => new ServiceRoute(null, elementType, elements);

    public object? Resolve(ServiceProviderEngineScope scope)
    {
        if (_entity != null)
        {
            return scope.Engine.ResolveEntity(_entity, scope);
        }

        if (_elements == null)
        {
            return null;
        }

        var array = Array.CreateInstance(_elementType!, _elements.Length);
        for (var i = 0; i < _elements.Length; i++)
        {
            array.SetValue(scope.Engine.ResolveEntity(_elements[i], scope), i);
        }

        return array;
    }
}
