namespace Tesselune.Engine;

/// <summary>Yielded from a routine: waits the given seconds of unscaled time, at least one frame.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds)
    {
        waitTime = seconds;
    }

    public float waitTime { get; set; }
}
