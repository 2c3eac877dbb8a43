namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is one constant, or a random mix of two for each particle.</summary>
    public readonly struct MinMaxGradient
    {
        public MinMaxGradient(Color color)
            : this(color, color)
        {
        }

        public MinMaxGradient(Color min, Color max)
        {
            colorMin = min;
            colorMax = max;
        }

        public Color colorMin { get; }

        public Color colorMax { get; }

        public Color color => colorMax;

        public static implicit operator MinMaxGradient(Color color) => new(color);

        public Color Evaluate(float lerp) => Color.LerpUnclamped(colorMin, colorMax, lerp);
    }
}
