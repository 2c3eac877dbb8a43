namespace Tesselune.Framework.Events;

/// <summary>A stored subscription; also its token.</summary>
public interface ISubscriberDescriptor
{
    bool HandlesEvent<T>();
}
