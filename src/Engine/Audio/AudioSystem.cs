using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>The engine side of sound: the enabled sources and loaded mixers, advanced once per frame in real time.</summary>
internal static class AudioSystem
{
    private static readonly List<AudioSource> s_sources = new();
    private static readonly List<AudioMixer> s_mixers = new();

    static AudioSystem()
    {
        ResetRegistry.Register(nameof(AudioSystem), Reset);
    }

    /// <summary>The enabled sources, in the order they were enabled; a backend plays their voices.</summary>
    public static IReadOnlyList<AudioSource> Sources => s_sources;

    public static void AddSource(AudioSource source)
    {
        if (!s_sources.Contains(source))
        {
            s_sources.Add(source);
        }
    }

    public static void RemoveSource(AudioSource source)
    {
        s_sources.Remove(source);
    }

    public static void AddMixer(AudioMixer mixer)
    {
        s_mixers.Add(mixer);
    }

    /// <summary>Runs snapshot transitions, then playback time, by <paramref name="realDeltaTime"/> seconds.</summary>
    public static void Step(float realDeltaTime)
    {
        for (var i = s_mixers.Count - 1; i >= 0; i--)
        {
            // A destroyed mixer compares equal to null.
            if (s_mixers[i] == null)
            {
                s_mixers.RemoveAt(i);
                continue;
            }

            s_mixers[i].Step(realDeltaTime);
        }

        for (var i = s_sources.Count - 1; i >= 0; i--)
        {
            s_sources[i].Advance(realDeltaTime);
        }
    }

    /// <summary>Forgets every source and mixer; for a fresh engine in tests.</summary>
    public static void Reset()
    {
        s_sources.Clear();
        s_mixers.Clear();
    }
}
