/*
 * Exercises an event aggregator that calls its handlers in turn and joins their tasks into the one
 * task that publishing returns. Handlers can be subscribed as functions, as typed subscribers or
 * as plain objects, and removed by token or by an equal subscriber. Each aggregator test builds
 * its own instance, while the dispatcher test goes through static state and has to clean up after
 * itself. Many tests ignore the published task because their handlers finish before the call
 * returns.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tesselune.Framework.Events;
using Xunit;

namespace Tesselune.Tests.Framework.Events;

public class EventAggregatorTests
{
    [Fact]
    public async Task JoinedTaskWaitsForAsynchronousHandlers()
    {
        var aggregator = new EventAggregator();
        // Holds the first handler open at its await until the test releases it.
        var gate = new TaskCompletionSource();
        var log = new List<string>();
        aggregator.AddSubscriber<Ping>(async evt =>
        {
            log.Add("first started");
            await gate.Task;
            log.Add("first done");
        });
        aggregator.AddSubscriber<Ping>(evt =>
        {
            log.Add("second");
            return Task.CompletedTask;
        });

        var published = aggregator.PublishEventAsync(new Ping());

        // Each handler runs on the caller up to its first incomplete await, so both have logged
        // before PublishEventAsync returns, while the joined task still waits for the gate.
        Assert.Equal(new[] { "first started", "second" }, log);
        Assert.False(published.IsCompleted);
        gate.SetResult();
        // The await guarantees that the first handler has finished, so log[2] exists when it is
        // read.
        await published;
        Assert.Equal("first done", log[2]);
    }

    [Fact]
    public async Task FailingHandlerTaskFailsTheJoinOnly()
    {
        var aggregator = new EventAggregator();
        var called = false;
        aggregator.AddSubscriber<Ping>(async _ =>
        {
            // An exception in an async lambda ends up in its task, not in the publishing call, so
            // the second handler still runs. The yield also makes the failure arrive after the
            // handler has returned.
            await Task.Yield();
            throw new InvalidOperationException("late");
        });
        aggregator.AddSubscriber<Ping>(_ =>
        {
            called = true;
            return Task.CompletedTask;
        });

        await Assert.ThrowsAsync<InvalidOperationException>(() => aggregator.PublishEventAsync(new Ping()));
        Assert.True(called);
    }

    [Fact]
    public void SynchronousFailureStopsThePublication()
    {
        var aggregator = new EventAggregator();
        var later = false;
        // This lambda is not async, so it throws before there is a task to join. The exception
        // leaves the publishing loop and the next handler is not reached.
        aggregator.AddSubscriber<Ping>(_ => throw new FormatException());
        aggregator.AddSubscriber<Ping>(_ =>
        {
            later = true;
            return Task.CompletedTask;
        });

        Exception? error = null;
        // A plain try block proves that the call itself throws. ThrowsAsync would also accept a
        // returned task that had failed.
        try
        {
            aggregator.PublishEventAsync(new Ping());
        }
        catch (FormatException thrown)
        {
            error = thrown;
        }

        Assert.NotNull(error);
        Assert.False(later);
    }

    [Fact]
    public void SameSubscriberTwiceIsOneSubscriptionButAsObjectIsAnother()
    {
        var aggregator = new EventAggregator();
        var subscriber = new Counter();
        aggregator.AddSubscriber<Ping>(subscriber);
        // The repeated subscription under the same event type adds no second call, so one publish
        // counts one ping.
        aggregator.AddSubscriber<Ping>(subscriber);
        aggregator.PublishEventAsync(new Ping());
        Assert.Equal(1, subscriber.Pings);

        // The cast selects the object overload, which makes a separate subscription. The next
        // publish reaches the counter twice: 1 + 2 = 3.
        aggregator.AddSubscriber((object)subscriber);
        aggregator.PublishEventAsync(new Ping());
        Assert.Equal(3, subscriber.Pings);

        // Each form of subscription has to be removed in the form in which it was added.
        Assert.True(aggregator.RemoveSubscriber<Ping>(subscriber));
        Assert.True(aggregator.RemoveSubscriber((object)subscriber));
        Assert.Equal(0, aggregator.SubscribersCount);
    }

    [Fact]
    public void TypeMatchingIsExact()
    {
        var aggregator = new EventAggregator();
        var seen = new List<string>();
        aggregator.AddSubscriber<Ping>(_ => Add(seen, "base"));
        aggregator.AddSubscriber<LoudPing>(_ => Add(seen, "derived"));
        aggregator.AddSubscriber((object)new Counter());

        // The type argument decides the match, not the runtime type: a LoudPing published as Ping
        // reaches the Ping handler. In the second publish the type is inferred as LoudPing, and
        // the Ping handler stays silent.
        aggregator.PublishEventAsync<Ping>(new LoudPing());
        Assert.Equal(new[] { "base" }, seen);
        aggregator.PublishEventAsync(new LoudPing());
        Assert.Equal(new[] { "base", "derived" }, seen);
    }

    [Fact]
    public void NullEventsAndNoSubscribersCompleteAtOnce()
    {
        var aggregator = new EventAggregator();
        var called = false;
        // The assignment inside the argument is the point here; the list is thrown away.
        aggregator.AddSubscriber<Ping>(_ => Add(new List<string>(), (called = true).ToString()));

        Assert.True(aggregator.PublishEventAsync<Ping>(null!).IsCompletedSuccessfully);
        Assert.False(called);
        Assert.True(aggregator.PublishEventAsync(new Other()).IsCompletedSuccessfully);
        // The casts pick the overload under test. A null subscriber gives a null token, and a null
        // token removes nothing.
        Assert.Null(aggregator.AddSubscriber<Ping>((IEventSubscriber<Ping>)null!));
        Assert.False(aggregator.RemoveSubscriber((ISubscriptionToken)null!));
    }

    [Fact]
    public void RemovalByAnEqualFunctionWorks()
    {
        var aggregator = new EventAggregator();
        var owner = new Counter();
        aggregator.AddSubscriber<Ping>(owner.HandlePing);

        // This delegate is a different object from the subscribed one. Delegates compare equal by
        // target and method, so removal still finds the subscription.
        Assert.True(aggregator.RemoveSubscriber<Ping>(new Func<Ping, Task>(owner.HandlePing)));
        Assert.Equal(0, aggregator.SubscribersCount);
    }

    [Fact]
    public void HandlerRemovingItselfRunsThisTimeOnly()
    {
        var aggregator = new EventAggregator();
        var calls = 0;
        // Declared ahead of the lambda so that the lambda can capture it. The handler first runs
        // on publishing, when the token has been assigned.
        ISubscriptionToken? token = null;
        token = aggregator.AddSubscriber<Ping>(_ =>
        {
            calls++;
            // Removal during a publication must not upset the loop that is calling this handler;
            // it takes effect from the next publish.
            aggregator.RemoveSubscriber(token!);
            return Task.CompletedTask;
        });

        aggregator.PublishEventAsync(new Ping());
        aggregator.PublishEventAsync(new Ping());

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ScopeEndsOnlyItsOwnSubscriptionsOnce()
    {
        var aggregator = new EventAggregator();
        var direct = new Counter();
        var scoped = new Counter();
        aggregator.AddSubscriber<Ping>(direct);
        var scope = aggregator.CreateScope();
        scope.AddSubscriber<Ping>(scoped);
        // The scope counts its own subscription and leaves out the direct one made on the
        // aggregator.
        Assert.Equal(1, scope.SubscribersCount);

        scope.Dispose();
        // A second Dispose must do nothing: the direct subscriber still gets its ping and remains
        // counted.
        scope.Dispose();
        aggregator.PublishEventAsync(new Ping());

        Assert.Equal(1, direct.Pings);
        Assert.Equal(0, scoped.Pings);
        Assert.Equal(1, aggregator.SubscribersCount);
        Assert.False(scope.RemoveSubscriber<Ping>(scoped));
    }

    [Fact]
    public void MultiEventDescriptorWarnsForAnUnhandledType()
    {
        var descriptor = new ComplexSubscriberDescriptor(new Counter());

        // The result is null here, not a completed task, so a caller has to check it before
        // awaiting.
        Assert.Null(descriptor.PublishEventAsync(new Other()));
        Assert.False(descriptor.HandlesEvent<Other>());
    }

    [Fact]
    public void DispatcherActionSubscriptionEndsOnlyByToken()
    {
        var count = 0;
        Action<Other> handler = _ => count++;
        // The dispatcher is static, so a subscription left behind would outlive this test. The
        // count stays at 1 after the token is given back.
        var token = EventDispatcher.Subscribe(handler)!;

        EventDispatcher.Dispatch(new Other());
        EventDispatcher.Unsubscribe(token);
        EventDispatcher.Dispatch(new Other());

        Assert.Equal(1, count);
    }

    private static Task Add(List<string> list, string item)
    {
        list.Add(item);
        return Task.CompletedTask;
    }

    public class Ping : IEvent
    {
    }

    public class LoudPing : Ping
    {
    }

    public class Other : IEvent
    {
    }

    /// <summary>
    /// The interface method forwards to HandlePing, so subscribing the object and subscribing the
    /// bare function raise the same count.
    /// </summary>
    private sealed class Counter : IEventSubscriber<Ping>
    {
        public int Pings { get; private set; }

        public Task OnHandleEventAsync(Ping evt) => HandlePing(evt);

        public Task HandlePing(Ping evt)
        {
            Pings++;
            return Task.CompletedTask;
        }
    }
}
