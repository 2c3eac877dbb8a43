using Tesselune.Engine;

namespace Tesselune.Shell.Startup;

/// <summary>A loading splash of the first scene: shown by activating its object, removed after a delay.</summary>
public class LoadingSplash : Behaviour
{
    /// <summary>Seconds before the splash goes when <see cref="Destroy"/> is given a negative delay.</summary>
    public float DestroyingDelay;

    public virtual void Show()
    {
        sceneObject.SetActive(true);
    }

    public virtual void Destroy(float delay)
    {
        Destroy(sceneObject, delay < 0f ? DestroyingDelay : delay);
    }
}
