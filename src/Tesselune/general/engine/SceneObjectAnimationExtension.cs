using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Plays, stops, resets and speeds up every particle system and legacy animation in a hierarchy, inactive ones included.</summary>
public static class SceneObjectAnimationExtension
{
    public static void PlayFX(this SceneObject go)
    {
        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Play(false);
        }

        foreach (var animation in go.GetComponentsInChildren<Animation>(true))
        {
            animation.Play();
        }
    }

    /// <summary>With cleanup the particles already alive go too.</summary>
    public static void StopFX(this SceneObject go, bool cleanup)
    {
        var behavior = cleanup ? ParticleSystemStopBehavior.StopEmittingAndClear : ParticleSystemStopBehavior.StopEmitting;
        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Stop(true, behavior);
        }

        foreach (var animation in go.GetComponentsInChildren<Animation>(true))
        {
            animation.Stop();
        }
    }

    public static void ResetFX(this SceneObject go)
    {
        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Clear(false);
            particles.Play(false);
        }

        foreach (var animation in go.GetComponentsInChildren<Animation>(true))
        {
            animation.Stop();
            animation.Rewind();
            animation.Play();
        }
    }

    /// <summary>Puts every animation at its first frame, applied and stopped.</summary>
    public static void ResetAnimationToStart(this SceneObject go)
    {
        foreach (var animation in go.GetComponentsInChildren<Animation>(true))
        {
            animation.Play();
            animation.Rewind();
            animation.Sample();
            animation.Stop();
        }
    }

    public static void SpeedFX(this SceneObject go, float speed)
    {
        foreach (var animation in go.GetComponentsInChildren<Animation>(true))
        {
            foreach (var state in animation)
            {
                state.speed = speed;
            }
        }

        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.simulationSpeed = speed;
        }
    }
}
