/*
 * Throws pieces from a point and then draws them to a target. Invoke copies the template, hangs
 * the copy's catcher under the target and stores the callbacks; Update emits the pieces, waits out
 * the pause and switches on the pull. Collisions call one callback, and the puff's destruction
 * calls the other. Since the catcher no longer sits under the puff, OnDestroy has to remove it
 * separately.
 */
using System;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;

namespace Tesselune.Shell.Effects;

/// <summary>
/// A puff of goodies (gems) thrown from a point; after a pause they are pulled to a catcher on the target, and
/// each one that reaches it is reported.
/// </summary>
public class GoodiesPuff : Behaviour
{
    public const string TEMPLATE = "GoodiesPuff";
    public const float DEPTH = -10f;
    public const float DEG_TO_RAD = 0.017453292f;

    public ParticleSystem? System;
    public ParticlesOrbit? Gravitation;
    public BoxCollider2D? GravityMarker;

    private int _count;
    [NonSerialized]
    private Action? _onCollision;
    [NonSerialized]
    private Action? _onCompleted;
    /// <summary>
    /// Seconds left before the pull begins; Update counts it down.
    /// </summary>
    private float _gravityPause = 1f;
    private bool _ready;

    /// <summary>Particles still to emit.</summary>
    public int Count => _count;

    /// <summary>Whether the pull toward the catcher has begun.</summary>
    public bool Ready => _ready;

    public static GoodiesPuff Invoke(
        Vector3 from,
        Transform to,
        int quantity,
        Action? onCollision,
        Material? goody,
        float particleSize,
        Vector2 catcherSize,
        Action? onCompleted,
        float gravityPover,
        float systemScale,
        Vector2 rotationRange,
        Vector2 startSpeedRange)
    {
        ArgumentNullException.ThrowIfNull(to);
        EffectTemplates.EnsureRegistered();
        var template = Resources.Load<SceneObject>(TEMPLATE)
            ?? throw new InvalidOperationException("GoodiesPuff template not found!");
        var puff = Instantiate(template).GetComponent<GoodiesPuff>()!;
        puff.transform.position = from + new Vector3(0f, 0f, DEPTH);

        var catcher = puff.GravityMarker!;
        // Without keeping its world position the catcher takes on the target's place and scale, so
        // catcherSize is measured in the target's units.
        catcher.transform.SetParent(to, false);
        catcher.transform.localPosition = new Vector3(0f, 0f, DEPTH);
        catcher.size = catcherSize;

        puff.transform.localScale = new Vector3(systemScale, systemScale, systemScale);
        var system = puff.System!;
        system.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = goody;
        var main = system.main;
        main.startSize = particleSize;
        // Drawn once here, so the pieces of one puff share a start speed; the same holds for the
        // rotation.
        main.startSpeed = Between(startSpeedRange.x, startSpeedRange.y);
        main.startRotation = Between(rotationRange.x * DEG_TO_RAD, rotationRange.y * DEG_TO_RAD);
        // The unchecked cast lets negative draws through as large seeds: -1 becomes 4294967295.
        system.randomSeed = unchecked((uint)Help.Random.Next(int.MinValue, int.MaxValue));
        system.Simulate(0f, true, true);

        puff.Gravitation!.Strength = gravityPover;
        puff._count = quantity;
        puff._onCollision = onCollision;
        puff._onCompleted = onCompleted;
        puff.Gravitation.enabled = false;
        return puff;
    }

    protected override void Update()
    {
        if (_ready)
        {
            return;
        }

        // Zeroing the count makes this a single emission; a quantity of zero emits nothing, yet
        // the pause and pull still follow.
        if (_count > 0)
        {
            System!.Emit(_count);
            _count = 0;
        }

        // With frames of 0.3 s the pause runs 1, 0.7, 0.4, 0.1, -0.2, and the fifth update starts
        // the pull.
        if (_gravityPause > 0f)
        {
            _gravityPause -= Time.deltaTime;
            return;
        }

        Gravitation!.enabled = true;
        // The limit of 0.4 that slowed the spread would also hold the pieces back from the pull.
        System!.limitVelocityOverLifetime.enabled = false;
        _ready = true;
    }

    protected override void OnParticleCollision(SceneObject other)
    {
        _onCollision?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The catcher may already be gone together with its target.
        if (GravityMarker != null)
        {
            Destroy(GravityMarker.sceneObject);
        }

        // Runs however the puff is destroyed, so it does not prove that each piece arrived.
        _onCompleted?.Invoke();
    }

    private static float Between(float min, float max) => min + ((float)Help.Random.NextDouble() * (max - min));
}
