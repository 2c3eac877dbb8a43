/*
 * Adds publishing, with one task for the handlers, and scopes to subscriber bookkeeping.
 */
using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>Typed publish/subscribe hub.</summary>
public interface IEventAggregator : ISubscribersCollection
{
    Task PublishEventAsync<T>(T evt);

    IEventAggregatorScope CreateScope();
}
