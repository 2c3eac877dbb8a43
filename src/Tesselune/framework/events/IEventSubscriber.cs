using System.Threading.Tasks;

namespace Tesselune.Framework.Events;

/// <summary>Handles events of one type.</summary>
public interface IEventSubscriber<T>
{
    Task OnHandleEventAsync(T evt);
}
