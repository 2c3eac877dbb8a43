/*
 * An immutable value that keeps the entities of one abstraction in registration order. Add and
 * Remove return a new value that the caller must store, as the engine does in its binding map. The
 * default value is a valid empty collection, so a failed dictionary lookup can be added to
 * directly.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Framework.Container;

/// <summary>The implementations bound to one abstraction: inline when there is one, a list from the second on.</summary>
public readonly struct ServiceEntityCollection
{
    // Lists are never changed once made: every operation copies, so a failed registration leaves old values intact.
    private readonly ServiceEntity? _serviceEntity;
    /// <summary>
    /// At most one of the two fields is set, and a list has at least two items: Add makes one only
    /// for the second entity, and Remove goes back to the inline form when one is left.
    /// </summary>
    private readonly List<ServiceEntity>? _serviceEntities;
    /// <summary>
    /// Options of the latest Add; Remove carries them over, even into an empty result.
    /// </summary>
    private readonly ServiceBindingOptions _serviceBindingOptions;

    private ServiceEntityCollection(ServiceEntity? entity, List<ServiceEntity>? entities, ServiceBindingOptions options)
    {
        _serviceEntity = entity;
        _serviceEntities = entities;
        _serviceBindingOptions = options;
    }

    public bool Empty => _serviceEntity == null && _serviceEntities == null;

    public int Count => _serviceEntities?.Count ?? (_serviceEntity != null ? 1 : 0);

    /// <summary>
    /// The latest registration, which the engine picks for a request for a single service; null
    /// when empty.
    /// </summary>
    public ServiceEntity? Last => _serviceEntities != null ? _serviceEntities[_serviceEntities.Count - 1] : _serviceEntity;

    public ServiceBindingOptions ServiceBindingOptions => _serviceBindingOptions;

    public ServiceEntity this[int index]
    {
        get
        {
            if (_serviceEntities != null)
            {
                return _serviceEntities[index];
            }

            if (index != 0 || _serviceEntity == null)
            {
                throw new IndexOutOfRangeException();
            }

            return _serviceEntity;
        }
    }

    /// <summary>
    /// Exclusive works in both directions. If A is bound as Exclusive, adding B fails at the first
    /// test; if A is bound with None, adding B as Exclusive fails at the second.
    /// </summary>
    public ServiceEntityCollection CheckAndAdd(ServiceEntity entity, ServiceBinding binding)
    {
        if ((_serviceBindingOptions & ServiceBindingOptions.Exclusive) != 0)
        {
            throw new InvalidOperationException(ServiceProviderUtilities.CannotOverrideExclusiveBindingExceptionMessage(entity.ImplementationType!, binding.Type));
        }

        if ((binding.Options & ServiceBindingOptions.Exclusive) != 0 && !Empty)
        {
            throw new InvalidOperationException(ServiceProviderUtilities.CannotApplyExclusiveBindingExceptionMessage(entity.ImplementationType!, binding.Type));
        }

        return Add(entity, binding.Options);
    }

    public ServiceEntityCollection Add(ServiceEntity entity, ServiceBindingOptions options)
    {
        if (_serviceEntities != null)
        {
            // Room for one more avoids a second growth of the copy.
            var list = new List<ServiceEntity>(_serviceEntities.Count + 1);
            list.AddRange(_serviceEntities);
            list.Add(entity);
            return new ServiceEntityCollection(null, list, options);
        }

        if (_serviceEntity != null)
        {
            return new ServiceEntityCollection(null, new List<ServiceEntity> { _serviceEntity, entity }, options);
        }

        return new ServiceEntityCollection(entity, null, options);
    }

    public ServiceEntityCollection Remove(ServiceEntity entity)
    {
        if (_serviceEntities != null)
        {
            // ServiceEntity does not override Equals, so this matches by reference.
            var index = _serviceEntities.IndexOf(entity);
            if (index < 0)
            {
                return this;
            }

            var list = new List<ServiceEntity>(_serviceEntities);
            list.RemoveAt(index);
            // From two items down to one, the survivor moves to the inline field, which keeps the
            // rule that a list has at least two.
            return list.Count == 1
                ? new ServiceEntityCollection(list[0], null, _serviceBindingOptions)
                : new ServiceEntityCollection(null, list, _serviceBindingOptions);
        }

        if (ReferenceEquals(_serviceEntity, entity))
        {
            return new ServiceEntityCollection(null, null, _serviceBindingOptions);
        }

        return this;
    }

    internal ServiceEntity[] ToArray()
    {
        if (_serviceEntities != null)
        {
            return _serviceEntities.ToArray();
        }

        return _serviceEntity != null ? new[] { _serviceEntity } : Array.Empty<ServiceEntity>();
    }
}
