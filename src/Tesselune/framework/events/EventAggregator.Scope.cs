/*
 * Passes additions and removals on to the aggregator and keeps the tokens of the additions made
 * here, so that Dispose can end those subscriptions together. Record stores a token after the
 * aggregator has accepted the subscriber, and Forget drops it after a removal. Subscriptions made
 * directly on the aggregator are not recorded here.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>Typed publish/subscribe: the scope of subscriptions ended together.</summary>
public partial class EventAggregator
{
    /// <summary>Records the subscriptions made through it and removes them all when disposed.</summary>
    public sealed class Scope : IEventAggregatorScope
    {
        private readonly EventAggregator _eventAggregator;

        // The set is also the scope's lock; it is taken only after the aggregator's lock is released, or before it in Dispose.
        private readonly HashSet<ISubscriptionToken> _tokens = new HashSet<ISubscriptionToken>();

        public Scope(EventAggregator eventAggregator)
        {
            _eventAggregator = eventAggregator;
        }

        public int SubscribersCount => _tokens.Count;

        public ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T> subscriber) => Record(_eventAggregator.AddSubscriber(subscriber));

        public ISubscriptionToken? AddSubscriber<T>(Func<T, Task> subscriber) => Record(_eventAggregator.AddSubscriber(subscriber));

        public ISubscriptionToken? AddSubscriber(object subscriber) => Record(_eventAggregator.AddSubscriber(subscriber));

        /// <summary>
        /// Acts on the whole aggregator, so a token from outside this scope is removed as well; the
        /// result tells whether the aggregator still held it.
        /// </summary>
        public bool RemoveSubscriber(ISubscriptionToken token)
        {
            var removed = _eventAggregator.RemoveSubscriber(token);
            if (token != null)
            {
                lock (_tokens)
                {
                    _tokens.Remove(token);
                }
            }

            return removed;
        }

        public bool RemoveSubscriber<T>(IEventSubscriber<T> subscriber) => Forget(_eventAggregator.RemoveSubscriberInternal(subscriber));

        public bool RemoveSubscriber<T>(Func<T, Task> subscriber) => Forget(_eventAggregator.RemoveSubscriberInternal(subscriber));

        public bool RemoveSubscriber(object subscriber) => Forget(_eventAggregator.RemoveSubscriberInternal(subscriber));

        public void Dispose()
        {
            lock (_tokens)
            {
                if (_tokens.Count == 0)
                {
                    return;
                }

                _eventAggregator.RemoveSubscribersImplementation(_tokens);
                // Emptying the set makes a second Dispose return at once, and additions made later
                // are recorded afresh.
                _tokens.Clear();
            }
        }

        private ISubscriptionToken? Record(ISubscriptionToken? token)
        {
            if (token == null)
            {
                return null;
            }

            lock (_tokens)
            {
                // An equal token is kept once, as in the aggregator's own set.
                _tokens.Add(token);
            }

            return token;
        }

        private bool Forget(ISubscriptionToken? token)
        {
            if (token == null)
            {
                return false;
            }

            lock (_tokens)
            {
                // The token is a descriptor made for the removal; it matches the recorded one by
                // equality, not by reference.
                _tokens.Remove(token);
            }

            return true;
        }
    }
}
