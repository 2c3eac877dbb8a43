namespace Tesselune.Engine;

/// <summary>Where particles live once emitted: moving with the system's object, or left in the world.</summary>
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
}
