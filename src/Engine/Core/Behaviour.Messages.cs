namespace Tesselune.Engine;

/// <summary>The messages that rendering and particles send to the behaviours of one object.</summary>
public abstract partial class Behaviour
{
    /// <summary>
    /// On a camera's object, after the camera has drawn: write source, processed, into destination (null: the
    /// screen), usually with <see cref="Graphics.Blit(Texture, RenderTexture, Material)"/>. Several such behaviours chain in
    /// component order.
    /// </summary>
    protected virtual void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
    }

    /// <summary>On a particle system's object, once for each particle that hit the collider's object.</summary>
    protected virtual void OnParticleCollision(SceneObject other)
    {
    }

    internal bool HandlesRenderImage => BehaviourMessages.HandlesRenderImage(GetType());

    internal bool HandlesParticleCollision => BehaviourMessages.HandlesParticleCollision(GetType());

    internal void InvokeRenderImage(RenderTexture source, RenderTexture? destination) => OnRenderImage(source, destination);

    internal void InvokeParticleCollision(SceneObject other) => OnParticleCollision(other);
}
