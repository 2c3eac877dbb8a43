using System;
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>The one process-wide event aggregator behind a static facade.</summary>
public static class EventDispatcher
{
    private static readonly EventAggregator s_eventAggregator = new EventAggregator();

    public static ISubscriptionToken? Subscribe<T>(Func<T, Task> callback) => s_eventAggregator.AddSubscriber(callback);

    public static ISubscriptionToken? Subscribe<T>(Action<T> callback)
    {
        if (callback == null)
        {
            return null;
        }

        return s_eventAggregator.AddSubscriber<T>(evt =>
        {
            callback(evt);
            return Task.CompletedTask;
        });
    }

    /// <summary>Publishes without waiting for asynchronous handlers; their later failures are not observed.</summary>
    public static void Dispatch<T>(T evt)
    {
        _ = s_eventAggregator.PublishEventAsync(evt);
    }

    public static void Unsubscribe(ISubscriptionToken token)
    {
        s_eventAggregator.RemoveSubscriber(token);
    }
}
