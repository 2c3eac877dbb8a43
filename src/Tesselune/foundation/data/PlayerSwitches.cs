using Tesselune.General;

/// <summary>
/// The profile's switches as settings that screens and managers bind to: each reads and writes the one profile,
/// and is raised by the profile's setter when it changed. They outlive a profile loaded again; an engine reset
/// forgets who followed them.
/// </summary>
public static class PlayerSwitches
{
    /// <summary>The theme: true for day. Reading it before the profile was loaded gives the day theme without loading it.</summary>
    public static Setting<bool> LightMode { get; } = new(static () => Player.IsLightMode, static value => Player.Instance.LightMode = value);

    public static Setting<bool> Music { get; } = new(static () => Player.Instance.BgmEnabled, static value => Player.Instance.BgmEnabled = value);

    public static Setting<bool> SoundEffects { get; } = new(static () => Player.Instance.SfxEnabled, static value => Player.Instance.SfxEnabled = value);

    public static Setting<bool> Haptics { get; } = new(static () => Player.Instance.TapticEnabled, static value => Player.Instance.TapticEnabled = value);

    public static Setting<bool> Hints { get; } = new(static () => Player.Instance.HintsEnabled, static value => Player.Instance.HintsEnabled = value);

    public static Setting<bool> EcoMode { get; } = new(static () => Player.Instance.EcoMode, static value => Player.Instance.EcoMode = value);

    /// <summary>Drops every binding: the components and managers of a forgotten world must not hear the next one's switches.</summary>
    internal static void Forget()
    {
        LightMode.Forget();
        Music.Forget();
        SoundEffects.Forget();
        Haptics.Forget();
        Hints.Forget();
        EcoMode.Forget();
    }
}
