namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>count particles at once, time seconds into each cycle, repeated cycleCount times (0: for ever) every repeatInterval seconds.</summary>
    public readonly record struct Burst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f);
}
