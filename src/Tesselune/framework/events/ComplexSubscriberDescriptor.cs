/*
 * Wraps an object and asks at each publication whether it implements the handler interface for the
 * event's type. Equality and hash code come from the wrapped object, so a new descriptor of the
 * same object finds the stored one in a hash set.
 */
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Tesselune.Framework.Events;

/// <summary>An object subscribed for every event type T it implements <see cref="IEventSubscriber{T}"/> for.</summary>
public class ComplexSubscriberDescriptor : IMultiEventsSubscriberDescriptor, ISubscriptionToken
{
    private readonly object _subscriber;

    public ComplexSubscriberDescriptor(object subscriber)
    {
        _subscriber = subscriber;
    }

    public bool HandlesEvent<T>() => _subscriber is IEventSubscriber<T>;

    public Task? PublishEventAsync<T>(T evt)
    {
        if (_subscriber is IEventSubscriber<T> subscriber)
        {
            return subscriber.OnHandleEventAsync(evt);
        }

        // Reached when the caller did not check HandlesEvent first; null tells it that no task was
        // started.
        EngineLog.Warning(string.Format(
            "Failed to pass an event of type '{0}' to subscriber of type '{1}' because the subscriber doesn't inherit interface {2}",
            typeof(T),
            _subscriber.GetType(),
            "IEventSubscriber"));
        return null;
    }

    public override bool Equals(object? obj)
    {
        return obj is ComplexSubscriberDescriptor other && Equals(_subscriber, other._subscriber);
    }

    public override int GetHashCode() => _subscriber.GetHashCode();
}
