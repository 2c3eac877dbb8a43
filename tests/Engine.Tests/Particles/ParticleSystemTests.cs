/*
 * Builds small scenes in code, advances them by whole frames with EngineLoop.RunFrames or
 * ParticleSystem.Simulate, and compares particle counts, positions, speeds and hits with values
 * worked out by hand. Particles come either from emission, set up through the system's modules, or
 * from SetParticles, which places exact ones made by Moving so that movement, limits and
 * collisions have one right answer. The results are read back with GetParticles into arrays the
 * test owns. Lifetimes of 100 seconds keep particles from running out by age where a test counts
 * or follows them. CollisionCounter sits on the system's own object and records what its particles
 * hit.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Particles;

public sealed class ParticleSystemTests : EngineTestBase
{
    // Sixteenths of a second add up exactly, so counts at whole seconds are exact.
    private const float FRAME = 1f / 16f;

    /// <summary>
    /// Columns are the name, rate, bursts, loop, seconds run and expected count, all for a cycle of
    /// one second. The burst with 3 particles, 2 rounds and a gap of 0.25 fires at 0.5 and 0.75,
    /// giving 6. The looping burst of 4 runs for 2.5 seconds, so cycles begin at 0, 1 and 2 and
    /// give 12, while the same burst without looping gives 4. Rate 4 over half a second adds 2 to
    /// the burst's 2.
    /// </summary>
    public static TheoryData<string, float, ParticleSystem.Burst[], bool, float, int> EmissionCases => new()
    {
        { "rate alone", 10f, Array.Empty<ParticleSystem.Burst>(), true, 1f, 10 },
        { "burst at the start", 0f, new[] { new ParticleSystem.Burst(0f, 5) }, true, FRAME, 5 },
        { "repeated burst", 0f, new[] { new ParticleSystem.Burst(0.5f, 3, 2, 0.25f) }, true, 1f, 6 },
        { "burst again each cycle", 0f, new[] { new ParticleSystem.Burst(0f, 4) }, true, 2.5f, 12 },
        { "one cycle only", 0f, new[] { new ParticleSystem.Burst(0f, 4) }, false, 2.5f, 4 },
        { "rate and burst", 4f, new[] { new ParticleSystem.Burst(0.25f, 2) }, true, 0.5f, 4 },
    };

    [Theory]
    [MemberData(nameof(EmissionCases))]
    public void RateAndBurstsEmitPerCycle(string name, float rate, ParticleSystem.Burst[] bursts, bool loop, float seconds, int expected)
    {
        var system = NewSystem(name);
        system.main.duration = 1f;
        system.main.loop = loop;
        // Far longer than the longest run of 2.5 seconds, so nothing dies and the live count
        // equals the number emitted.
        system.main.startLifetime = 100f;
        system.emission.rateOverTime = rate;
        system.emission.SetBursts(bursts);
        system.Play();

        // The division is exact because FRAME is a power of two: 2.5 seconds become 40 frames.
        // With another frame length the cast could cut off a frame.
        EngineLoop.RunFrames((int)(seconds / FRAME), FRAME);

        Assert.Equal(expected, system.particleCount);
    }

    /// <summary>
    /// The delay of 0.5 seconds is 8 frames. After 7 frames nothing may exist; after 9 the burst
    /// set for time 0 of the cycle must be out, which shows that burst times count from the end of
    /// the delay.
    /// </summary>
    [Fact]
    public void EmissionWaitsForTheStartDelayAndAFinishedCycleStopsOnceItsParticlesAreGone()
    {
        var system = NewSystem("Delayed");
        system.main.duration = 0.5f;
        system.main.loop = false;
        system.main.startDelay = 0.5f;
        system.main.startLifetime = 0.25f;
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 3) });
        system.Play();

        EngineLoop.RunFrames(7, FRAME);
        Assert.Equal(0, system.particleCount);
        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(3, system.particleCount);
        Assert.True(system.isPlaying);
        // The cycle lasts 8 frames and the particles 4, so 16 more frames are enough for both to
        // end, and the system must then stop without a call to Stop.
        EngineLoop.RunFrames(16, FRAME);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void ASeedGivesTheSameParticlesEveryTimeAndAnotherSeedOthers()
    {
        // Equal lists alone would also come from a system that ignores its seed or emits nothing;
        // the run with seed 8 rules out both, since two empty lists would be equal.
        var first = Simulated(seed: 7);
        var again = Simulated(seed: 7);
        var other = Simulated(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void SimulateWithRestartStartsOverAndLeavesThePlayStateAlone()
    {
        var system = NewSystem("Simulated");
        system.emission.rateOverTime = 20f;
        system.main.startLifetime = 100f;

        // Rate 20 for half a second gives 10 particles. Simulate advances the system by itself,
        // without Play or the engine loop, and must not turn isPlaying on.
        system.Simulate(0.5f);
        Assert.Equal(10, system.particleCount);
        Assert.False(system.isPlaying);

        // Without a restart the time is added to what is there: 20 times 0.25 gives 5 more, 15 in
        // all.
        system.Simulate(0.25f, true, restart: false);
        Assert.Equal(15, system.particleCount);

        // A restart with no time to simulate clears the old particles and emits none.
        system.Simulate(0f, true, true);
        Assert.Equal(0, system.particleCount);
    }

    /// <summary>
    /// The particle starts at speed 10 against a limit of 2, an excess of 8. Over one sixtieth of a
    /// second a dampen of 1 removes all 8 and leaves 2, 0 removes nothing, and 0.5 removes 4 and
    /// leaves 6.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 6f)]
    public void TheVelocityLimitTakesItsShareOfTheExcessSpeedEachSixtiethOfASecond(float dampen, float speedAfter)
    {
        var system = NewSystem("Limited");
        system.limitVelocityOverLifetime.enabled = true;
        system.limitVelocityOverLifetime.limit = 2f;
        system.limitVelocityOverLifetime.dampen = dampen;
        system.SetParticles(new[] { Moving(Vector3.zero, new Vector3(10f, 0f, 0f)) }, 1);

        EngineLoop.RunFrames(1, 1f / 60f);

        var read = new ParticleSystem.Particle[4];
        Assert.Equal(1, system.GetParticles(read));
        Assert.Equal(speedAfter, read[0].velocity.magnitude, 3);
        // The distance follows from the reduced speed, so the limit has to act before the particle
        // is moved: with dampen 0.5 it travels 6 / 60 = 0.1.
        Assert.Equal(speedAfter / 60f, read[0].position.x, 3);
    }

    [Fact]
    public void ParticlesWrittenBackKeepTheirChangesAndThoseWithoutLifetimeOrRoomAreDropped()
    {
        var system = NewSystem("Written");
        // Room for two of the four entries. The second has no lifetime left but still uses up a
        // place, so only the first remains and the third does not move up.
        system.main.maxParticles = 2;
        system.main.gravity = new Vector3(0f, -16f, 0f);
        var buffer = new[]
        {
            Moving(Vector3.zero, Vector3.right * 16f),
            Moving(Vector3.one, Vector3.zero) with { remainingLifetime = 0f },
            Moving(Vector3.up, Vector3.zero),
            Moving(Vector3.down, Vector3.zero),
        };

        system.SetParticles(buffer, buffer.Length);
        EngineLoop.RunFrames(1, FRAME);

        var read = new ParticleSystem.Particle[4];
        Assert.Equal(1, system.GetParticles(read));
        // Gravity changes the velocity before the move: -16 times 1/16 gives a speed of -1, and
        // that times 1/16 gives y -0.0625. In x, 16 times 1/16 gives 1.
        Assert.Equal(new Vector3(1f, -0.0625f, 0f), read[0].position);
    }

    /// <summary>
    /// Three particles fly at 4 units a second towards three boxes, 0.25 a frame. The catcher's
    /// near side is at x 0.75, so the particle from 0.4 reaches 0.65 after one frame and crosses
    /// the side in the second. The trigger and the box on layer 5 lie equally far off but must not
    /// be reported.
    /// </summary>
    [Fact]
    public void ACollisionTellsTheSystemsBehavioursOnceAndCostsTheParticleItsLifetimeShare()
    {
        var system = NewSystem("Puff");
        var counter = system.sceneObject.AddComponent<CollisionCounter>();
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.collision.enabled = true;
        system.collision.lifetimeLoss = 0.25f;
        var catcher = Box("Catcher", new Vector2(1f, 0f));
        Box("Trigger", new Vector2(-1f, 0f)).isTrigger = true;
        Box("Elsewhere", new Vector2(0f, 1f)).sceneObject.layer = 5;
        // Every layer bit except the fifth, which leaves out the box called Elsewhere.
        system.collision.collidesWith = ~(1 << 5);
        system.SetParticles(new[]
        {
            Moving(new Vector3(0.4f, 0f, 0f), Vector3.right * 4f),
            Moving(new Vector3(-0.4f, 0f, 0f), Vector3.left * 4f),
            Moving(new Vector3(0f, 0.4f, 0f), Vector3.up * 4f),
        }, 3);

        EngineLoop.RunFrames(3, FRAME);

        Assert.Equal(new[] { catcher.sceneObject }, counter.Hits);
        var read = new ParticleSystem.Particle[3];
        system.GetParticles(read);
        // The loss is a share of the lifetime of 100, so a hit costs 25, and the time that has
        // passed takes the rest below 75. The search covers the whole array, so the order of the
        // particles does not matter.
        Assert.Contains(read, p => p.remainingLifetime < 100f - 25f);

        // A loss of 1 takes the whole lifetime, so the hit removes the particle but must still be
        // reported. The counter is not cleared, hence 2 hits in all.
        system.collision.lifetimeLoss = 1f;
        system.SetParticles(new[] { Moving(new Vector3(0.4f, 0f, 0f), Vector3.right * 4f) }, 1);
        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(0, system.particleCount);
        Assert.Equal(2, counter.Hits.Count);
    }

    // A particle that crosses a small collider between two frames still hits it; one that passes beside does not.
    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.4f, 0)]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 0.4f, 0)]
    public void AFastParticleHitsAColliderItCrossesBetweenFrames(bool circle, float beside, int hits)
    {
        var system = NewSystem("Fast");
        var counter = system.sceneObject.AddComponent<CollisionCounter>();
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.collision.enabled = true;
        var node = new SceneObject("Thin");
        node.transform.position = new Vector3(1f, 0f, 0f);
        // The scale brings the circle's radius to 0.1 and the box to 0.1 by 0.3, reaching 0.15
        // above and below the path. A particle 0.4 to the side clears both shapes. The test thus
        // also needs the collider's scale to be applied.
        node.transform.localScale = new Vector3(0.1f, 0.1f, 1f);
        if (circle)
        {
            node.AddComponent<CircleCollider2D>().radius = 1f;
        }
        else
        {
            node.AddComponent<BoxCollider2D>().size = new Vector2(1f, 3f);
        }

        // One frame carries the particle from x 0.5 to 1.5, over the collider's 0.1 wide middle.
        system.SetParticles(new[] { Moving(new Vector3(0.5f, beside, 0f), Vector3.right / FRAME) }, 1);
        EngineLoop.RunFrames(1, FRAME);

        Assert.Equal(hits, counter.Hits.Count);
    }

    [Fact]
    public void LocalParticlesMoveWithTheirObjectAndWorldParticlesStayBehind()
    {
        var local = NewSystem("Local");
        var world = NewSystem("World");
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            // With the shape off and no starting speed, each particle is born exactly at its
            // object's origin. The object is moved only after Emit, so any difference between the
            // two systems comes from the simulation space.
            system.shape.enabled = false;
            system.main.startSpeed = 0f;
            system.transform.localScale = new Vector3(2f, 2f, 2f);
            system.Emit(1);
            system.transform.position = new Vector3(5f, 0f, 0f);
        }

        Assert.Equal(new Vector3(5f, 0f, 0f), local.GetComponent<ParticleSystemRenderer>()!.DrawMatrix.MultiplyPoint3x4(Position(local)));
        Assert.Equal(Vector3.zero, world.GetComponent<ParticleSystemRenderer>()!.DrawMatrix.MultiplyPoint3x4(Position(world)));
        // In world space the object's scale of 2 goes into the particle's size at emission; in
        // local space the stored size stays 1.
        Assert.Equal(2f, First(world).startSize);
        Assert.Equal(1f, First(local).startSize);
    }

    [Fact]
    public void TheRendererWritesOneQuadPerParticleAndCollapsesTheRest()
    {
        var system = NewSystem("Drawn");
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        // Half of the lifetime is gone, so the alpha falling to 0 stands at one half, which rounds
        // to 128 out of 255. Size 2 puts the corners 1 away from the centre (3, 4), at (2, 3) and
        // (4, 5).
        var half = Moving(new Vector3(3f, 4f, 0f), Vector3.zero) with { startSize = 2f, remainingLifetime = 50f, startColor = new Color32(255, 0, 0, 255) };
        system.SetParticles(new[] { half, half }, 2);
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;

        var mesh = renderer.DrawnMesh!;
        // Room for 16 quads of 4 vertices, although only two particles are alive.
        Assert.Equal(64, mesh.vertexCount);
        Assert.Equal(new Vector3(2f, 3f, 0f), mesh.vertices[0]);
        Assert.Equal(new Vector3(4f, 5f, 0f), mesh.vertices[2]);
        Assert.Equal(new Color32(255, 0, 0, 128), mesh.colors32[0]);

        system.SetParticles(new[] { half }, 1);
        mesh = renderer.DrawnMesh!;
        // Vertices 4 to 7 belonged to the second particle; they must fall together in one point,
        // or its old quad would still be drawn.
        Assert.Equal(Vector3.zero, mesh.vertices[4]);
        Assert.Equal(Vector3.zero, mesh.vertices[7]);

        system.Clear();
        Assert.Null(renderer.DrawnMesh);
    }

    [Fact]
    public void ACopyOfATemplateHasSettingsOfItsOwn()
    {
        var template = NewSystem("Template");
        template.main.startSize = 3f;
        template.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 2) });

        var copy = EngineObject.Instantiate(template.sceneObject).GetComponent<ParticleSystem>()!;
        // Changing the copy, not the template, shows settings that are still shared: they would
        // turn up in the template below.
        copy.main.startSize = 9f;
        copy.emission.SetBursts(Array.Empty<ParticleSystem.Burst>());

        Assert.Equal(3f, template.main.startSize.constant);
        Assert.Equal(1, template.emission.burstCount);
        Assert.NotNull(copy.GetComponent<ParticleSystemRenderer>());
        // Adding a ParticleSystem brings its renderer along, and copying the object copies that
        // renderer too; the copy must not end up with two.
        Assert.Single(copy.GetComponents<ParticleSystemRenderer>());
    }

    private static ParticleSystem NewSystem(string name) => new SceneObject(name).AddComponent<ParticleSystem>();

    /// <summary>
    /// Callers change single fields by "with", for instance a remaining lifetime of 50 for a
    /// particle at half its age.
    /// </summary>
    private static ParticleSystem.Particle Moving(Vector3 position, Vector3 velocity) => new()
    {
        position = position,
        velocity = velocity,
        startLifetime = 100f,
        remainingLifetime = 100f,
        startSize = 1f,
        startColor = new Color32(255, 255, 255, 255),
    };

    private static BoxCollider2D Box(string name, Vector2 centre)
    {
        var node = new SceneObject(name);
        node.transform.position = new Vector3(centre.x, centre.y, 0f);
        var box = node.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 0.5f);
        return box;
    }

    /// <summary>
    /// Needs a live particle, since the number GetParticles returns is not checked here.
    /// </summary>
    private static ParticleSystem.Particle First(ParticleSystem system)
    {
        var read = new ParticleSystem.Particle[1];
        system.GetParticles(read);
        return read[0];
    }

    private static Vector3 Position(ParticleSystem system) => First(system).position;

    /// <summary>
    /// Resets the engine so that runs share no scene, then simulates one second with random speed,
    /// size and rotation. The seed must be set before Simulate. The tuples compare by value, so two
    /// lists are equal only if each particle matches in the same order.
    /// </summary>
    private static List<(Vector3, Vector3, float, float)> Simulated(uint seed)
    {
        EngineLoop.Reset();
        var system = NewSystem("Seeded");
        system.randomSeed = seed;
        system.main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 5f);
        system.main.startSize = new ParticleSystem.MinMaxCurve(1f, 2f);
        system.main.startRotation = new ParticleSystem.MinMaxCurve(-0.785f, 0.785f);
        system.Simulate(1f);
        var read = new ParticleSystem.Particle[system.particleCount];
        system.GetParticles(read);
        var result = new List<(Vector3, Vector3, float, float)>();
        foreach (var p in read)
        {
            Assert.InRange(p.rotation, -0.785f, 0.785f);
            result.Add((p.position, p.velocity, p.startSize, p.rotation));
        }

        return result;
    }

    private sealed class CollisionCounter : Behaviour
    {
        public List<SceneObject> Hits { get; } = new();

        protected override void OnParticleCollision(SceneObject other) => Hits.Add(other);
    }
}
