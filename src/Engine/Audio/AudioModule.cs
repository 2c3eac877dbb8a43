using System;
using System.IO;
using System.Runtime.CompilerServices;

namespace Tesselune.Engine;

/// <summary>Hooks audio into the engine: clip and mixer loaders for the resources, and playback time in the frame loop.</summary>
internal static class AudioModule
{
    /// <summary>Mixer assets are JSON files with this double extension, so they never pass for settings or text.</summary>
    public const string MIXER_EXTENSION = ".mixer.json";

    // Runs when the engine assembly loads, so that no host has to remember to switch audio on.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        Resources.RegisterLoader(typeof(AudioClip), static (file, _) => AudioClip.Load(file), ".wav", ".ogg");
        Resources.RegisterLoader(typeof(AudioMixer), LoadMixer, MIXER_EXTENSION);
        EngineLoop.Resetting += OnReset;
        EngineLoop.InputStep += Step;
    }

    private static EngineObject LoadMixer(string file, Type requestedType)
    {
        var name = Path.GetFileName(file);
        return AudioMixer.FromJson(name[..^MIXER_EXTENSION.Length], File.ReadAllText(file));
    }

    /// <summary>Sound runs in real time: a paused game (time scale 0) does not hold the music.</summary>
    private static void Step()
    {
        AudioSystem.Step(Time.unscaledDeltaTime);
    }

    private static void OnReset()
    {
        AudioSystem.Reset();
        EngineLoop.InputStep += Step;
    }
}
