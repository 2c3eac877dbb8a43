using System;

namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>How long a cycle lasts, how particles start, how fast and where they move.</summary>
    public sealed class MainModule
    {
        private readonly ParticleSystem _system;

        internal MainModule(ParticleSystem system)
        {
            _system = system;
        }

        /// <summary>Seconds of one emission cycle.</summary>
        public float duration
        {
            get => _system._settings.Duration;
            set => _system._settings.Duration = MathF.Max(MIN_DURATION, value);
        }

        /// <summary>Whether the cycle starts again when it ends; otherwise emission stops after one.</summary>
        public bool loop
        {
            get => _system._settings.Looping;
            set => _system._settings.Looping = value;
        }

        /// <summary>Seconds between playing and the first emission.</summary>
        public float startDelay
        {
            get => _system._settings.StartDelay;
            set => _system._settings.StartDelay = MathF.Max(0f, value);
        }

        public MinMaxCurve startLifetime
        {
            get => _system._settings.StartLifetime;
            set => _system._settings.StartLifetime = value;
        }

        /// <summary>Units per second along the shape's direction.</summary>
        public MinMaxCurve startSpeed
        {
            get => _system._settings.StartSpeed;
            set => _system._settings.StartSpeed = value;
        }

        /// <summary>Width and height of a particle's quad, in units.</summary>
        public MinMaxCurve startSize
        {
            get => _system._settings.StartSize;
            set => _system._settings.StartSize = value;
        }

        /// <summary>In radians.</summary>
        public MinMaxCurve startRotation
        {
            get => _system._settings.StartRotation;
            set => _system._settings.StartRotation = value;
        }

        public MinMaxGradient startColor
        {
            get => _system._settings.StartColor;
            set => _system._settings.StartColor = value;
        }

        /// <summary>Acceleration of every particle, in world units per second squared.</summary>
        public Vector3 gravity
        {
            get => _system._settings.Gravity;
            set => _system._settings.Gravity = value;
        }

        public ParticleSystemSimulationSpace simulationSpace
        {
            get => _system._settings.SimulationSpace;
            set => _system._settings.SimulationSpace = value;
        }

        /// <summary>How fast the system runs; 1 is normal.</summary>
        public float simulationSpeed
        {
            get => _system._settings.SimulationSpeed;
            set => _system._settings.SimulationSpeed = value;
        }

        /// <summary>Particles alive at most; emission beyond it is dropped.</summary>
        public int maxParticles
        {
            get => _system._settings.MaxParticles;
            set => _system._settings.MaxParticles = Math.Max(0, value);
        }

        public bool playOnAwake
        {
            get => _system._settings.PlayOnAwake;
            set => _system._settings.PlayOnAwake = value;
        }
    }
}
