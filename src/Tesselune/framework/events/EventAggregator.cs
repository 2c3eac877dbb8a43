/*
 * Keeps subscriptions as descriptors in one hash set and hands events to those that match. The Add
 * and Remove overloads for subscribers wrap their argument in a descriptor, and since descriptors
 * compare by what they wrap, a subscriber can be removed with its token or by passing it again.
 * PublishEventAsync picks the matching descriptors, starts their handlers while holding the lock,
 * and returns a task that joins theirs.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>Typed publish/subscribe: every subscriber of an event type is started and one task joins them.</summary>
public partial class EventAggregator : IEventAggregator
{
    // The set is also the lock: additions, removals and the selection and start of handlers.
    private readonly HashSet<ISubscriberDescriptor> _subscribers = new HashSet<ISubscriberDescriptor>();

    public int SubscribersCount => _subscribers.Count;

    public ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T> subscriber)
    {
        return subscriber == null ? null : Add(new SimpleSubscriberDescriptor<T>(subscriber));
    }

    public ISubscriptionToken? AddSubscriber<T>(Func<T, Task> subscriber)
    {
        return subscriber == null ? null : Add(new DelegateSubscriberDescriptor<T>(subscriber));
    }

    /// <summary>
    /// An object added here and also through the typed overload has two unequal descriptors, so it
    /// handles such an event twice.
    /// </summary>
    public ISubscriptionToken? AddSubscriber(object subscriber)
    {
        return subscriber == null ? null : Add(new ComplexSubscriberDescriptor(subscriber));
    }

    public bool RemoveSubscriber(ISubscriptionToken token)
    {
        return token is ISubscriberDescriptor descriptor && Remove(descriptor) != null;
    }

    public bool RemoveSubscriber<T>(IEventSubscriber<T> subscriber) => RemoveSubscriberInternal(subscriber) != null;

    public bool RemoveSubscriber<T>(Func<T, Task> subscriber) => RemoveSubscriberInternal(subscriber) != null;

    public bool RemoveSubscriber(object subscriber) => RemoveSubscriberInternal(subscriber) != null;

    public IEventAggregatorScope CreateScope() => new Scope(this);

    public ICollection<ISubscriberDescriptor> GetSubscriberDescriptors() => _subscribers;

    /// <summary>
    /// Selection goes by T, not by the object's class: an event published as IEvent reaches the
    /// subscribers of IEvent, not those of its own class.
    /// </summary>
    public Task PublishEventAsync<T>(T evt)
    {
        if (evt == null)
        {
            return Task.CompletedTask;
        }

        var tasks = new List<Task>();
        lock (_subscribers)
        {
            // Copied first, so handlers may add or remove subscribers for the next publication.
            var selected = new List<ISubscriberDescriptor>();
            foreach (var descriptor in _subscribers)
            {
                if (descriptor.HandlesEvent<T>())
                {
                    selected.Add(descriptor);
                }
            }

            // The lock is reentrant, so a handler may call back in on the same thread; one removed
            // by an earlier handler of this round still runs.
            foreach (var descriptor in selected)
            {
                Task? task = descriptor switch
                {
                    ISingleEventSubscriberDescriptor<T> single => single.PublishEventAsync(evt),
                    IMultiEventsSubscriberDescriptor multi => multi.PublishEventAsync(evt),
                    _ => null,
                };
                if (task != null)
                {
                    tasks.Add(task);
                }
            }
        }

        // The joined task ends when all the handlers' tasks have ended, and fails if any of them
        // failed.
        return tasks.Count == 0 ? Task.CompletedTask : Task.WhenAll(tasks);
    }

    internal ISubscriptionToken? RemoveSubscriberInternal<T>(IEventSubscriber<T> subscriber)
    {
        return subscriber == null ? null : Remove(new SimpleSubscriberDescriptor<T>(subscriber));
    }

    internal ISubscriptionToken? RemoveSubscriberInternal<T>(Func<T, Task> subscriber)
    {
        return subscriber == null ? null : Remove(new DelegateSubscriberDescriptor<T>(subscriber));
    }

    internal ISubscriptionToken? RemoveSubscriberInternal(object subscriber)
    {
        return subscriber == null ? null : Remove(new ComplexSubscriberDescriptor(subscriber));
    }

    internal void RemoveSubscribersImplementation(IEnumerable<ISubscriptionToken> tokens)
    {
        // One lock spans the batch, so no publication can select its handlers between two of the
        // removals.
        lock (_subscribers)
        {
            foreach (var token in tokens)
            {
                if (token is ISubscriberDescriptor descriptor)
                {
                    _subscribers.Remove(descriptor);
                }
            }
        }
    }

    private ISubscriptionToken Add(ISubscriberDescriptor descriptor)
    {
        lock (_subscribers)
        {
            // If an equal descriptor is present the set keeps that one, yet the new token still
            // removes it, being equal; a single removal ends both additions.
            _subscribers.Add(descriptor);
        }

        // The descriptors built above all implement ISubscriptionToken; a new kind must as well,
        // or this cast fails after the addition.
        return (ISubscriptionToken)descriptor;
    }

    private ISubscriptionToken? Remove(ISubscriberDescriptor descriptor)
    {
        lock (_subscribers)
        {
            return _subscribers.Remove(descriptor) ? (ISubscriptionToken)descriptor : null;
        }
    }
}
