using System;

namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Particles touching an enabled, non-trigger 2D collider on the chosen layers: each entry tells the
    /// behaviours of the system's object (OnParticleCollision with the collider's object) and costs lifetime.
    /// </summary>
    public sealed class CollisionModule
    {
        private readonly ParticleSystem _system;

        internal CollisionModule(ParticleSystem system)
        {
            _system = system;
        }

        public bool enabled
        {
            get => _system._settings.CollisionEnabled;
            set => _system._settings.CollisionEnabled = value;
        }

        /// <summary>Layers of the colliders that count, one bit per layer.</summary>
        public int collidesWith
        {
            get => _system._settings.CollidesWith;
            set => _system._settings.CollidesWith = value;
        }

        /// <summary>The share of its whole lifetime a particle loses at each hit: 1 ends it.</summary>
        public float lifetimeLoss
        {
            get => _system._settings.LifetimeLoss;
            set => _system._settings.LifetimeLoss = Math.Clamp(value, 0f, 1f);
        }

        public bool sendCollisionMessages
        {
            get => _system._settings.SendCollisionMessages;
            set => _system._settings.SendCollisionMessages = value;
        }
    }
}
