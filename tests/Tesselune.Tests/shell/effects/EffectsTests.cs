/*
 * Tests the shell's visual effects and the shake detector by running engine frames and reading
 * back particles, transforms and callback counts. Timing is expressed in frames, so a test usually
 * checks just before a delay ends and again just after it. Jolts and Calm feed the accelerometer
 * while they run frames, and the tolerant comparer absorbs rounding in scaled positions.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Effects;
using Xunit;

namespace Tesselune.Tests.Shell.Effects;

public sealed class EffectsTests : ShellTestBase
{
    [Fact]
    public void ConfettiBurstsThreeTimesFromWanderingPointsAboveTheCentreAndOnlyOnce()
    {
        // Makes the game first, because the confetti is expected to land in the game's scene.
        _ = Game;
        var bursts = new List<(float Time, Vector3 Position)>();
        var start = Time.time;
        // Declared before the call so that the callback can capture the variable. It is assigned
        // by the time the first burst comes, half a second later.
        Confetti? confetti = null;
        confetti = Confetti.InvokeConfetti(0.5f, () => bursts.Add((Time.time - start, confetti!.transform.position)));
        var s = DesignSize.WORLD_SCALE;
        Assert.Equal(new Vector3(0f, 600f * s, -13f), confetti.transform.position);
        Assert.Equal(Game.sceneObject.scene, confetti.sceneObject.scene);
        // A second Explode must be ignored. If it were honoured, its callback would put an entry
        // with time -1 in the list.
        confetti.Explode(0f, () => bursts.Add((-1f, Vector3.zero)));

        Frames(150);

        // Bursts fall on frame boundaries, so times are rounded to the nearest 0.05 s. The first
        // comes after the 0.5 s delay and the others 0.6 s apart.
        Assert.Equal(new[] { 0.5f, 1.1f, 1.7f }, bursts.ConvertAll(b => (float)System.Math.Round(b.Time * 20f) / 20f));
        Assert.Equal(new Vector2(-250f * s, 480f * s), (Vector2)bursts[1].Position, new Vector2Comparer());
        Assert.Equal(new Vector2(250f * s, 510f * s), (Vector2)bursts[2].Position, new Vector2Comparer());
        // The position differs from that of the third burst, so the object moves on once more
        // after its last burst.
        Assert.Equal(new Vector2(50f * s, 610f * s), (Vector2)confetti.transform.position, new Vector2Comparer());
        Assert.True(confetti.GetComponent<ParticleSystem>()!.particleCount > 100);
        Assert.Equal(3, Tesselune.Haptic.Requests - HapticsBefore);
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void AGoodiesPuffEmitsItsQuantityAtOnceAndPullsAfterASecond(int quantity, int emitted)
    {
        var target = new SceneObject("gems panel");
        target.transform.position = new Vector3(2f, 5f, 0f);
        var hits = 0;
        var completed = false;
        var puff = GoodiesPuff.Invoke(Vector3.zero, target.transform, quantity, () => hits++, EffectTemplates.ParticleMaterial("Gem"), 0.2f,
            new Vector2(0.6f, 0.6f), () => completed = true, 0.3f, 1f, new Vector2(-45f, 45f), new Vector2(2f, 3f));

        Assert.Equal(new Vector3(0f, 0f, -10f), puff.transform.position);
        Assert.Same(target.transform, puff.GravityMarker!.transform.parent);
        var rotation = puff.System!.main.startRotation;
        // The angles are given as -45 to 45 degrees but the start rotation is in radians: 45
        // degrees is about 0.7854, just inside the bound.
        Assert.InRange(rotation.constant, -0.786f, 0.786f);
        Frames();
        Assert.Equal(emitted, puff.System.particleCount);
        Assert.False(puff.Gravitation!.enabled);

        // With the frame above this makes 60 frames, still short of ready. Two more cross the
        // one-second mark and switch the pull on.
        Frames(59);
        Assert.False(puff.Ready);
        Frames(2);
        Assert.True(puff.Ready);
        Assert.True(puff.Gravitation.enabled);
        Assert.False(puff.System.limitVelocityOverLifetime.enabled);

        Frames(400);
        Assert.Equal(emitted, hits);
        // Completion follows the arrival of particles, so a puff of quantity zero never reports
        // it.
        Assert.Equal(quantity > 0, completed);
    }

    [Fact]
    public void AParticleHelperWithoutASystemDestroysItsObjectAfterItsDelay()
    {
        var node = new SceneObject("helper");
        var helper = node.AddComponent<ParticleHelper>();
        helper.DestroyDelay = 0.5f;
        var called = false;
        helper.OnDestroyed = () => called = true;

        Frames(25);
        Assert.True(EngineObject.IsPresent(node));
        Frames(10);
        Assert.False(EngineObject.IsPresent(node));
        Assert.True(called);
    }

    [Fact]
    public void TheOrbitIn2DPullsWithinTheCentresPlaneOnly()
    {
        var centre = new SceneObject("centre");
        centre.transform.position = new Vector3(3f, 0f, -10f);
        var node = new SceneObject("system");
        var system = node.AddComponent<ParticleSystem>();
        var main = system.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startSpeed = 0f;
        main.gravity = Vector3.zero;
        // With no start speed, gravity or emission, any velocity seen later can come only from the
        // orbit.
        system.emission.rateOverTime = 0f;
        var orbit = node.AddComponent<ParticlesOrbit>();
        orbit.CenterOfGravity = centre.transform;
        orbit.Strength = 2f;
        system.Play();
        system.Emit(1);
        var particles = new ParticleSystem.Particle[1];
        system.GetParticles(particles);
        // The particle lies 3 units from the centre in x and 15 in z, so a pull that took depth
        // into account would show up in velocity.z.
        particles[0].position = new Vector3(0f, 0f, 5f);
        particles[0].velocity = Vector3.zero;
        system.SetParticles(particles, 1);

        Frames();

        system.GetParticles(particles);
        Assert.Equal(0f, particles[0].velocity.z);
        // Without z the direction is (1, 0), and a strength of 2 makes the velocity (2, 0)
        // whatever the distance.
        Assert.Equal(2f, particles[0].velocity.x, 3);
    }

    [Fact]
    public void AShakeIsReportedOnceHoweverLongAndAgainOnlyAfterTwoSecondsOfCalm()
    {
        var shakes = 0;
        ShakeToAction.Instance.Shaked += (_, _) => shakes++;
        Frames();
        Jolts(frames: 30);
        Assert.Equal(1, shakes);

        // Sixty calm frames are too short to arm the detector again, so the next jolts go
        // unreported. The later 125 frames are long enough.
        Calm(frames: 60);
        Jolts(frames: 2);
        Assert.Equal(1, shakes);

        Calm(frames: 125);
        Jolts(frames: 2);
        Assert.Equal(2, shakes);
    }

    [Fact]
    public void TheHexelsProgressIsTheMaterialsValue()
    {
        var node = new SceneObject("replay");
        node.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/VertexColor")!);
        var hexels = node.AddComponent<HexelsController>();

        hexels.AnimationProgress = 0.25f;

        Assert.Equal(0.25f, hexels.Material.GetFloat(HexelsController.VALUE));
        Assert.Same(hexels.Material, node.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    /// <summary>
    /// Read while the test instance is being built, so the static counter is compared by difference
    /// and earlier tests do not matter.
    /// </summary>
    private int HapticsBefore { get; } = Tesselune.Haptic.Requests;

    // A jolt swings 3 g one way and the other in alternate frames, far past the low-passed value.
    private static void Jolts(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            InputFeed.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0f, -1f));
            Frames();
        }
    }

    private static void Calm(int frames)
    {
        InputFeed.SetAcceleration(new Vector3(0f, 0f, -1f));
        Frames(frames);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => (a - b).magnitude < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
