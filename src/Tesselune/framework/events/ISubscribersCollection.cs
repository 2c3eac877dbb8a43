/*
 * Pairs three ways to subscribe, by typed handler, function or plain object, with removal by the
 * same value or by the token that the addition returned.
 */
using System;
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>Adds and removes subscribers.</summary>
public interface ISubscribersCollection
{
    int SubscribersCount { get; }

    ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T> subscriber);

    ISubscriptionToken? AddSubscriber<T>(Func<T, Task> subscriber);

    ISubscriptionToken? AddSubscriber(object subscriber);

    bool RemoveSubscriber(ISubscriptionToken token);

    bool RemoveSubscriber<T>(IEventSubscriber<T> subscriber);

    bool RemoveSubscriber<T>(Func<T, Task> subscriber);

    bool RemoveSubscriber(object subscriber);
}
