namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A value that is one constant, or a random pick between two for each particle.</summary>
    public readonly struct MinMaxCurve
    {
        public MinMaxCurve(float constant)
            : this(constant, constant)
        {
        }

        public MinMaxCurve(float min, float max)
        {
            constantMin = min;
            constantMax = max;
        }

        public float constantMin { get; }

        public float constantMax { get; }

        /// <summary>The value when both ends are the same; the upper end otherwise.</summary>
        public float constant => constantMax;

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>The value at lerp (0 gives the lower end, 1 the upper).</summary>
        public float Evaluate(float lerp) => constantMin + ((constantMax - constantMin) * lerp);
    }
}
