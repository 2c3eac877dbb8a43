using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Base of the components that hold a colour per theme and follow the player's light mode.</summary>
public class UIThemeSwitchable : Behaviour
{
    public const float SWITCH_TIME = 1.0f;

    private Color _normalColor = Color.black;
    private Color _nightColor = Color.white;

    /// <summary>The light-theme colour.</summary>
    public Color NormalColor
    {
        get => _normalColor;
        set => _normalColor = value;
    }

    /// <summary>The night-theme colour.</summary>
    public Color NightColor
    {
        get => _nightColor;
        set => _nightColor = value;
    }

    /// <summary>The colour of the player's current theme.</summary>
    public Color ThemeColor => PlayerSwitches.LightMode.Value ? _normalColor : _nightColor;

    /// <summary>Brings the component to the player's current theme; the base does nothing.</summary>
    public virtual void Switch()
    {
    }

    protected override void Awake()
    {
        Player.LightModeChanged += Switch;
    }

    protected override void OnDestroy()
    {
        Player.LightModeChanged -= Switch;
    }
}
