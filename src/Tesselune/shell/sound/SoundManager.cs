using Tesselune.Engine;

namespace Tesselune.Shell.Sound;

/// <summary>The one sound component of the scene; here only its mute switches.</summary>
public class SoundManager : Behaviour
{
    private static SoundManager? _instance;

    static SoundManager()
    {
        // A reset engine has forgotten every object and asset.
        EngineLoop.Resetting += () => _instance = null;
    }

    private bool _muteMusic;
    private bool _muteSfx;

    /// <summary>The sound manager of the scene, found on first use and kept; none when the scene has none.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive)
            {
                _instance = FindObjectOfType<SoundManager>();
            }

            return _instance;
        }
    }

    public bool MuteMusic
    {
        set => _muteMusic = value;
    }

    public bool MuteSfx
    {
        set => _muteSfx = value;
    }

    internal bool IsMusicMuted => _muteMusic;

    internal bool IsSfxMuted => _muteSfx;
}
