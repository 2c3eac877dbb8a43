using System;

namespace UaMenu.V2;

/// <summary>Turns a drag's horizontal pixels into whole steps of a vector component, keeping what is left over.</summary>
internal static class VectorScrub
{
    /// <summary>Adds the movement to the accumulator; answers the change of the component (0 when no whole step).</summary>
    public static float Step(ref float accumulator, float movement, float multiplier, float step)
    {
        accumulator += movement * multiplier;
        if (step <= 0f)
        {
            return 0f;
        }

        // A hair of tolerance, so that 0.3 worth of 0.1 steps is three steps in floats too.
        var steps = MathF.Floor((MathF.Abs(accumulator) / step) + 1e-4f);
        if (steps < 1f)
        {
            return 0f;
        }

        var direction = MathF.Sign(accumulator);
        accumulator -= direction * steps * step;
        return direction * steps * step;
    }
}
