using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.Effects;

/// <summary>Destroys a particle object once its particles have come and gone (or at once when it has no system).</summary>
public class ParticleHelper : Behaviour
{
    public AtlasSprite? Sprite;
    public ParticleSystem? System;
    public float DestroyDelay;
    public bool wasFired;

    [NonSerialized]
    private Action? _onDestroyed;

    /// <summary>Called just before the object is destroyed; may be absent.</summary>
    public Action? OnDestroyed
    {
        get => _onDestroyed;
        set => _onDestroyed = value;
    }

    protected override void LateUpdate()
    {
        System ??= GetComponent<ParticleSystem>();
        if (System != null && System.particleCount > 0)
        {
            wasFired = true;
            return;
        }

        if (System != null && !wasFired)
        {
            return;
        }

        if (DestroyDelay > 0f)
        {
            DestroyDelay -= Time.deltaTime;
            return;
        }

        _onDestroyed?.Invoke();
        Destroy(sceneObject);
    }
}
