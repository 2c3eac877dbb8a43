using System;
using System.IO;

namespace Tesselune.Engine;

/// <summary>Audio's part of the engine: clip and mixer loaders for the resources, and playback time in the frame loop.</summary>
internal static class AudioModule
{
    static AudioModule()
    {
        ResetRegistry.Register(nameof(AudioModule), Reset);
    }

    /// <summary>Mixer assets are JSON files with this double extension, so they never pass for settings or text.</summary>
    public const string MIXER_EXTENSION = ".mixer.json";

    internal static void RegisterLoaders()
    {
        Resources.RegisterLoader(typeof(AudioClip), static (file, _) => AudioClip.Load(file), ".wav", ".ogg");
        Resources.RegisterLoader(typeof(AudioMixer), LoadMixer, MIXER_EXTENSION);
    }

    /// <summary>Sound runs in real time: a paused game (time scale 0) does not hold the music.</summary>
    internal static void Step()
    {
        AudioSystem.Step(Time.unscaledDeltaTime);
    }

    internal static void Reset()
    {
        AudioSystem.Reset();
        AudioListener.ResetVolume();
    }

    private static EngineObject LoadMixer(string file, Type requestedType)
    {
        var name = Path.GetFileName(file);
        return AudioMixer.FromJson(name[..^MIXER_EXTENSION.Length], File.ReadAllText(file));
    }
}
