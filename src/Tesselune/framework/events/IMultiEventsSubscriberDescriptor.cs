using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>A subscription of an object to every event type it handles.</summary>
public interface IMultiEventsSubscriberDescriptor : ISubscriberDescriptor
{
    Task? PublishEventAsync<T>(T evt);
}
