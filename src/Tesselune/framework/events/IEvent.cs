namespace Tesselune.Framework.Events;

/// <summary>Marker of event classes.</summary>
public interface IEvent
{
}
