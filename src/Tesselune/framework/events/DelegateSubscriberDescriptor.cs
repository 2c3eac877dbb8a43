/*
 * Wraps a handler function and offers itself for events whose type argument is exactly TEvent,
 * base and derived types excluded. It equals another descriptor when the delegates are equal, as
 * for the same method on the same target.
 */
using System;
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>A function subscribed for exactly one event type.</summary>
public class DelegateSubscriberDescriptor<TEvent> : ISingleEventSubscriberDescriptor<TEvent>, ISubscriptionToken
{
    private readonly Func<TEvent, Task> _subscriber;

    public DelegateSubscriberDescriptor(Func<TEvent, Task> subscriber)
    {
        _subscriber = subscriber;
    }

    public bool HandlesEvent<T>() => typeof(T) == typeof(TEvent);

    public Task? PublishEventAsync(TEvent evt) => _subscriber(evt);

    public override bool Equals(object? obj)
    {
        return obj is DelegateSubscriberDescriptor<TEvent> other && _subscriber.Equals(other._subscriber);
    }

    public override int GetHashCode() => _subscriber.GetHashCode();
}
