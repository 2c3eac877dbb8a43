using Tesselune.Framework.Events;

namespace Modules.General;

/// <summary>Asks the game to mute or unmute its sound, with the reason.</summary>
public class ChangeSoundStateEvent : IEvent
{
    private readonly bool isMuted;
    private readonly string reason;

    public ChangeSoundStateEvent(bool isMuted, string reason)
    {
        this.isMuted = isMuted;
        this.reason = reason;
    }

    public bool IsMuted => isMuted;

    public string Reason => reason;
}
