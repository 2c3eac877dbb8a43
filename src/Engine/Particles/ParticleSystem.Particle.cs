namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>One live particle as <see cref="GetParticles(Particle[])"/> gives it; positions in the system's simulation space.</summary>
    public struct Particle
    {
        public Vector3 position { get; set; }

        public Vector3 velocity { get; set; }

        /// <summary>Seconds it lives in all.</summary>
        public float startLifetime { get; set; }

        /// <summary>Seconds it has left; at 0 or below it is gone.</summary>
        public float remainingLifetime { get; set; }

        public float startSize { get; set; }

        /// <summary>In radians, counter-clockwise.</summary>
        public float rotation { get; set; }

        public Color32 startColor { get; set; }

        // Inside a collider since the last step: a particle reports a collider once per entry.
        internal bool touching;
    }
}
