/*
 * Holds the raw values that the module classes read and write through their system's _settings
 * field. The struct checks nothing itself: ranges such as a non-negative rate or a dampen of 0 to
 * 1 are kept by the module setters, so code that writes a field directly must keep them too.
 */
namespace Tesselune.Engine;

/// <summary>
/// Every module value of one particle system in one struct, so that copying a template copies them by value;
/// the modules are views onto it.
/// </summary>
internal struct ParticleSettings
{
    public float Duration;
    public bool Looping;
    public float StartDelay;
    public ParticleSystem.MinMaxCurve StartLifetime;
    public ParticleSystem.MinMaxCurve StartSpeed;
    public ParticleSystem.MinMaxCurve StartSize;
    public ParticleSystem.MinMaxCurve StartRotation;
    public ParticleSystem.MinMaxGradient StartColor;
    public Vector3 Gravity;
    public ParticleSystemSimulationSpace SimulationSpace;
    public float SimulationSpeed;
    public int MaxParticles;
    public bool PlayOnAwake;

    public bool EmissionEnabled;
    public float RateOverTime;

    public bool ShapeEnabled;
    public ParticleSystemShapeType ShapeType;
    public float Radius;
    public float Angle;
    public float Arc;

    public bool LimitEnabled;
    public float Limit;
    public float Dampen;

    public bool ColorEnabled;
    public Color ColorStart;
    public Color ColorEnd;

    public bool CollisionEnabled;
    /// <summary>
    /// One bit per layer; the default of -1 has all 32 bits set and so selects every layer.
    /// </summary>
    public int CollidesWith;
    public float LifetimeLoss;
    public bool SendCollisionMessages;

    /// <summary>
    /// Each read builds a new value. Fields not named here stay zero or false, so the limit, colour
    /// and collision modules start disabled even though their values are filled in.
    /// </summary>
    public static ParticleSettings Default => new()
    {
        Duration = 5f,
        Looping = true,
        StartLifetime = 1f,
        StartSpeed = 5f,
        StartSize = 1f,
        StartColor = Color.white,
        SimulationSpeed = 1f,
        MaxParticles = 1000,
        EmissionEnabled = true,
        RateOverTime = 10f,
        ShapeEnabled = true,
        ShapeType = ParticleSystemShapeType.Cone,
        Radius = 1f,
        Angle = 25f,
        Arc = 360f,
        Limit = 1f,
        Dampen = 1f,
        ColorStart = Color.white,
        ColorEnd = Color.white,
        CollidesWith = -1,
        LifetimeLoss = 1f,
        SendCollisionMessages = true,
    };
}
