/*
 * Passes emission values through to the owning system: the switch and rate live in its settings
 * struct, the bursts in a separate array, so copying the settings alone leaves the bursts behind.
 */
using System;

namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Particles emitted at a steady rate and in bursts while the system plays.</summary>
    public sealed class EmissionModule
    {
        private readonly ParticleSystem _system;

        internal EmissionModule(ParticleSystem system)
        {
            _system = system;
        }

        public bool enabled
        {
            get => _system._settings.EmissionEnabled;
            set => _system._settings.EmissionEnabled = value;
        }

        /// <summary>Particles per second.</summary>
        public float rateOverTime
        {
            get => _system._settings.RateOverTime;
            set => _system._settings.RateOverTime = MathF.Max(0f, value);
        }

        public int burstCount => _system._bursts.Length;

        public void SetBursts(Burst[] bursts)
        {
            ArgumentNullException.ThrowIfNull(bursts);
            // Burst is an immutable value type, so this shallow clone is a full copy that later
            // changes to the caller's array cannot reach; an empty array removes all bursts.
            _system._bursts = (Burst[])bursts.Clone();
        }

        public Burst GetBurst(int index) => _system._bursts[index];
    }
}
