using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>A subscription to one event type.</summary>
public interface ISingleEventSubscriberDescriptor<T> : ISubscriberDescriptor
{
    Task? PublishEventAsync(T evt);
}
