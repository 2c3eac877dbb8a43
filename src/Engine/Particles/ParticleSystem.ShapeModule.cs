using System;

namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Where particles start and which way they fly; switched off, they start at the centre flying up.</summary>
    public sealed class ShapeModule
    {
        private readonly ParticleSystem _system;

        internal ShapeModule(ParticleSystem system)
        {
            _system = system;
        }

        public bool enabled
        {
            get => _system._settings.ShapeEnabled;
            set => _system._settings.ShapeEnabled = value;
        }

        public ParticleSystemShapeType shapeType
        {
            get => _system._settings.ShapeType;
            set => _system._settings.ShapeType = value;
        }

        public float radius
        {
            get => _system._settings.Radius;
            set => _system._settings.Radius = MathF.Max(0f, value);
        }

        /// <summary>Cone: degrees either side of straight up.</summary>
        public float angle
        {
            get => _system._settings.Angle;
            set => _system._settings.Angle = value;
        }

        /// <summary>Circle: the degrees of the circle used, from the local x axis counter-clockwise.</summary>
        public float arc
        {
            get => _system._settings.Arc;
            set => _system._settings.Arc = value;
        }
    }
}
