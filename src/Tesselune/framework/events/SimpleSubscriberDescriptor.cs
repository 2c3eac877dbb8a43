/*
 * Wraps a typed handler object for one event type. Descriptors are equal when both the event type
 * and the wrapped object are, so one object may hold separate subscriptions for several types.
 */
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>An <see cref="IEventSubscriber{T}"/> subscribed for exactly one event type.</summary>
public class SimpleSubscriberDescriptor<TEvent> : ISingleEventSubscriberDescriptor<TEvent>, ISubscriptionToken
{
    private readonly IEventSubscriber<TEvent> _subscriber;

    public SimpleSubscriberDescriptor(IEventSubscriber<TEvent> subscriber)
    {
        _subscriber = subscriber;
    }

    public bool HandlesEvent<T>() => typeof(T) == typeof(TEvent);

    public Task? PublishEventAsync(TEvent evt) => _subscriber.OnHandleEventAsync(evt);

    public override bool Equals(object? obj)
    {
        return obj is SimpleSubscriberDescriptor<TEvent> other && Equals(_subscriber, other._subscriber);
    }

    public override int GetHashCode()
    {
        unchecked
        {
            // A subscriber hash of 1 gives (527 + 1) * 31 = 16368 plus the type's hash; overflow
            // wraps.
            return ((17 * 31) + _subscriber.GetHashCode()) * 31 + typeof(TEvent).GetHashCode();
        }
    }
}
