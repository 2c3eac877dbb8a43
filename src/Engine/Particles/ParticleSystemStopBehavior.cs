namespace Tesselune.Engine;

/// <summary>What stopping a particle system does to the particles already alive.</summary>
public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear = 0,
    StopEmitting = 1,
}
