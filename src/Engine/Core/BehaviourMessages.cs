/*
 * Tells whether a behaviour type overrides OnRenderImage or OnParticleCollision, using reflection
 * on the first question about a type and a concurrent dictionary per message after that.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tesselune.Engine;

/// <summary>Which of the rendering and particle messages a behaviour type overrides, read once per type.</summary>
internal static class BehaviourMessages
{
    private static readonly ConcurrentDictionary<Type, bool> s_renderImage = new();
    private static readonly ConcurrentDictionary<Type, bool> s_particleCollision = new();

    public static bool HandlesRenderImage(Type type) =>
        s_renderImage.GetOrAdd(type, static t => Overrides(t, "OnRenderImage", new[] { typeof(RenderTexture), typeof(RenderTexture) }));

    public static bool HandlesParticleCollision(Type type) =>
        s_particleCollision.GetOrAdd(type, static t => Overrides(t, "OnParticleCollision", new[] { typeof(SceneObject) }));

    private static bool Overrides(Type type, string method, Type[] parameters)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, parameters, null);
        // The lookup yields the most derived version, so Behaviour as declaring type means nobody
        // overrode it. An override in an intermediate base class counts as well.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
