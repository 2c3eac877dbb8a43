namespace Tesselune.Engine;

/// <summary>The ears of the scene; its static volume scales everything that is heard.</summary>
public sealed class AudioListener : Behaviour
{
    private static float s_volume = 1f;

    static AudioListener()
    {
        ResetRegistry.Register(nameof(AudioListener), ResetVolume);
    }

    /// <summary>Overall output volume, 0 to 1.</summary>
    public static float volume
    {
        get => s_volume;
        set => s_volume = Mathf.Clamp01(value);
    }

    internal static void ResetVolume() => s_volume = 1f;
}
