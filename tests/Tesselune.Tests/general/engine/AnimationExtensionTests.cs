/*
 * Checks that the effect helpers act on particle systems and animations across a whole hierarchy,
 * inactive objects included. The first test walks one small tree through play, speed, stop and
 * reset, each step relying on the state the last one left. The second runs frames to show that the
 * speed set by the helper changes how far both kinds of effect advance.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class AnimationExtensionTests : EngineTestBase
{
    [Fact]
    public void EffectsReachInactiveChildren()
    {
        var root = new SceneObject("Fx");
        var rootParticles = root.AddComponent<ParticleSystem>();
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform, false);
        var childParticles = child.AddComponent<ParticleSystem>();
        var animation = child.AddComponent<Animation>();
        var sampled = new List<float>();
        // The clip records the times it is sampled at, which later shows what the reset applied.
        animation.AddClip(new AnimationClip("pulse", 1f, (_, t) => sampled.Add(t)));
        child.SetActive(false);

        root.PlayFX();
        Assert.True(rootParticles.isPlaying);
        Assert.True(childParticles.isPlaying);
        Assert.True(animation.isPlaying);

        root.SpeedFX(2f);
        Assert.Equal(2f, childParticles.simulationSpeed);
        Assert.Equal(2f, animation["pulse"]!.speed);

        rootParticles.Emit(5);
        // Without the flag, stopping leaves the five live particles in place, and with it they are
        // cleared.
        root.StopFX(false);
        Assert.False(rootParticles.isPlaying);
        Assert.Equal(5, rootParticles.particleCount);
        Assert.False(animation.isPlaying);
        root.StopFX(true);
        Assert.Equal(0, rootParticles.particleCount);

        // Moved away from the start so that the single sample at 0 can only come from the reset.
        animation["pulse"]!.time = 0.5f;
        root.ResetAnimationToStart();
        Assert.Equal(new[] { 0f }, sampled);
        Assert.False(animation.isPlaying);

        rootParticles.Emit(3);
        root.ResetFX();
        Assert.Equal(0, rootParticles.particleCount);
        Assert.True(rootParticles.isPlaying);
        Assert.True(animation.isPlaying);
    }

    [Fact]
    public void SpeedDrivesTheFrames()
    {
        var go = new SceneObject("Go");
        var animation = go.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("move", 10f));
        var particles = go.AddComponent<ParticleSystem>();
        particles.emissionRate = 10f;
        go.PlayFX();
        go.SpeedFX(2f);
        // Ten frames of 0.05 s at double speed advance one second. That is 10 particles at 10 per
        // second, with 9 allowed for float rounding.
        EngineLoop.RunFrames(10, 0.05f);
        Assert.Equal(1f, animation["move"]!.time, 3);
        Assert.InRange(particles.particleCount, 9, 10);
    }
}
