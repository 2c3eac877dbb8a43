using System;

namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Slows particles that are faster than a limit.</summary>
    public sealed class LimitVelocityOverLifetimeModule
    {
        private readonly ParticleSystem _system;

        internal LimitVelocityOverLifetimeModule(ParticleSystem system)
        {
            _system = system;
        }

        public bool enabled
        {
            get => _system._settings.LimitEnabled;
            set => _system._settings.LimitEnabled = value;
        }

        /// <summary>Units per second.</summary>
        public float limit
        {
            get => _system._settings.Limit;
            set => _system._settings.Limit = MathF.Max(0f, value);
        }

        /// <summary>The share of the speed above the limit taken away each sixtieth of a second: 1 clamps at once.</summary>
        public float dampen
        {
            get => _system._settings.Dampen;
            set => _system._settings.Dampen = Math.Clamp(value, 0f, 1f);
        }
    }
}
