namespace Tesselune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that multiplies each particle's own, going from one at its birth to another at its end.</summary>
    public sealed class ColorOverLifetimeModule
    {
        private readonly ParticleSystem _system;

        internal ColorOverLifetimeModule(ParticleSystem system)
        {
            _system = system;
        }

        public bool enabled
        {
            get => _system._settings.ColorEnabled;
            set => _system._settings.ColorEnabled = value;
        }

        public Color startColor
        {
            get => _system._settings.ColorStart;
            set => _system._settings.ColorStart = value;
        }

        public Color endColor
        {
            get => _system._settings.ColorEnd;
            set => _system._settings.ColorEnd = value;
        }
    }
}
