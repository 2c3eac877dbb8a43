namespace Tesselune.Engine;

/// <summary>Yielded from a routine: waits the given seconds of game (scaled) time, at least one frame.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds)
    {
        this.seconds = seconds;
    }

    public float seconds { get; }
}
