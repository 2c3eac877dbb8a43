namespace Tesselune.Engine;

/// <summary>Where new particles start and which way they fly, in the system's local x-y plane.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Inside a circle of the shape's radius, flying outwards from its centre across the shape's arc.</summary>
    Circle = 0,

    /// <summary>Along a line of twice the radius on the local x axis, flying up (local y) within the shape's angle.</summary>
    Cone = 1,
}
