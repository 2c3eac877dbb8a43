/*
 * Builds in code the two particle objects that Confetti.Load and GoodiesPuff.Invoke copy. Both
 * callers run EnsureRegistered first, which hands the two build methods to the engine's resources
 * under the template names; a static flag keeps this to one time until an engine reset clears it.
 * The builders set what the copies have in common, and the callers then set delay, speed, size,
 * material or callbacks on their own copy.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Effects;

/// <summary>
/// The object templates "Confetti" and "GoodiesPuff": their particle systems with emission, bursts, lifetimes,
/// collisions that report to the component and the clean-up that removes the object when the particles are gone.
/// Sizes are world units of the world camera (7.2 x 12.8 on the reference screen).
/// </summary>
public static class EffectTemplates
{
    /// <summary>The layer of the goodies' catcher: particles collide with it and nothing draws it.</summary>
    public const int CATCHER_LAYER = 10;

    public const int CONFETTI_PER_BURST = 110;
    public const string PARTICLE_SHADER = "Unlit/VertexColor";

    private static readonly Color s_coral = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_gold = new(0.98f, 0.8f, 0.3f, 1f);

    private static bool s_registered;

    static EffectTemplates()
    {
        // After an engine reset the cleared flag makes the next EnsureRegistered register both
        // templates again.
        ResetRegistry.Register(nameof(EffectTemplates), static () => s_registered = false);
    }

    /// <summary>Registers both templates once per engine run.</summary>
    public static void EnsureRegistered()
    {
        if (s_registered)
        {
            return;
        }

        Resources.RegisterTemplate(Confetti.TEMPLATE, BuildConfetti);
        Resources.RegisterTemplate(GoodiesPuff.TEMPLATE, BuildGoodiesPuff);
        s_registered = true;
    }

    /// <summary>A plain vertex-colour material for particles.</summary>
    public static Material ParticleMaterial(string name) => new(Shader.Find(PARTICLE_SHADER)!) { name = name };

    private static SceneObject BuildConfetti()
    {
        var node = new SceneObject(Confetti.TEMPLATE);
        var system = node.AddComponent<ParticleSystem>();
        node.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = ParticleMaterial("Confetti");
        node.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 50;
        var main = system.main;
        // One pass of 1.3 s just covers the last burst at 1.2 s; a shorter duration would end
        // emission before it.
        main.duration = 1.3f;
        main.loop = false;
        // Explode sets the start delay before it calls Play, so the system must not start by
        // itself.
        main.playOnAwake = false;
        // Room for all three bursts at once, 3 x 110 = 330: the shortest life is 2.2 s, so the
        // first pieces still fly when the last burst comes at 1.2 s.
        main.maxParticles = 3 * CONFETTI_PER_BURST;
        main.startLifetime = new ParticleSystem.MinMaxCurve(2.2f, 3.2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(5f, 9f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.09f, 0.17f);
        main.startRotation = new ParticleSystem.MinMaxCurve(-3.1f, 3.1f);
        main.startColor = new ParticleSystem.MinMaxGradient(s_coral, s_gold);
        main.gravity = new Vector3(0f, -7f, 0f);
        // Confetti moves its transform between bursts; in world space the pieces already in the
        // air are not dragged along.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.emission.rateOverTime = 0f;
        // These times match the waits in Confetti's BurstRoutine, 0.1 + 0.5 = 0.6 s between
        // bursts, so sound and haptic fall together with the pieces. Change both together.
        system.emission.SetBursts(new[]
        {
            new ParticleSystem.Burst(0f, CONFETTI_PER_BURST),
            new ParticleSystem.Burst(0.6f, CONFETTI_PER_BURST),
            new ParticleSystem.Burst(1.2f, CONFETTI_PER_BURST),
        });
        system.shape.shapeType = ParticleSystemShapeType.Cone;
        system.shape.angle = 55f;
        system.shape.radius = 0.2f;
        system.limitVelocityOverLifetime.enabled = true;
        system.limitVelocityOverLifetime.limit = 5f;
        system.limitVelocityOverLifetime.dampen = 0.08f;
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        node.AddComponent<Confetti>();
        node.AddComponent<ParticleHelper>().DestroyDelay = 0.2f;
        return node;
    }

    private static SceneObject BuildGoodiesPuff()
    {
        var node = new SceneObject(GoodiesPuff.TEMPLATE);
        var system = node.AddComponent<ParticleSystem>();
        node.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 60;
        var main = system.main;
        main.duration = 1f;
        main.loop = false;
        main.playOnAwake = false;
        // Also the cap on the quantity given to Invoke: pieces beyond 200 find no room.
        main.maxParticles = 200;
        // The pull starts after about one second, which leaves a piece some four seconds to reach
        // the catcher before it dies unreported.
        main.startLifetime = 5f;
        main.gravity = Vector3.zero;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // No emission over time and no bursts: the pieces come from the Emit call in
        // GoodiesPuff.Update.
        system.emission.rateOverTime = 0f;
        system.shape.shapeType = ParticleSystemShapeType.Circle;
        system.shape.radius = 0.05f;
        system.limitVelocityOverLifetime.enabled = true;
        system.limitVelocityOverLifetime.limit = 0.4f;
        system.limitVelocityOverLifetime.dampen = 0.15f;
        system.collision.enabled = true;
        // The mask holds the catcher layer's bit alone, so a collision message means a catcher was
        // hit; the full lifetime loss below ends the piece there.
        system.collision.collidesWith = 1 << CATCHER_LAYER;
        system.collision.lifetimeLoss = 1f;
        system.collision.sendCollisionMessages = true;

        var marker = new SceneObject("GravityMarker") { layer = CATCHER_LAYER };
        marker.transform.SetParent(node.transform, false);
        var catcher = marker.AddComponent<BoxCollider2D>();

        var orbit = node.AddComponent<ParticlesOrbit>();
        orbit.m_System = system;
        // The pull aims at the marker's transform, so it follows the marker when Invoke moves it
        // under the target.
        orbit.CenterOfGravity = marker.transform;
        orbit.Space = GravitationSpace.Gravitation2D;
        var puff = node.AddComponent<GoodiesPuff>();
        puff.System = system;
        puff.Gravitation = orbit;
        puff.GravityMarker = catcher;
        node.AddComponent<ParticleHelper>().System = system;
        return node;
    }
}
