/*
 * Writes the number carried by each GemsChanged event into the label from Awake until OnDestroy,
 * and passes wave requests on to an optional animation.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The gem balance on a panel: it follows the player's balance and can run a wave over itself.</summary>
public class GemsPanel : Behaviour
{
    public TextLabel? Label;

    public ButtonWaveAnimation? WaveAnimation;

    [NonSerialized]
    private Player? _player;

    public void SetGemsCount(int count)
    {
        if (Label != null)
        {
            Label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetWaveAnimation(bool active)
    {
        if (WaveAnimation != null)
        {
            WaveAnimation.EnabledWave = active;
        }
    }

    public void InvokeWaveAnimation() => WaveAnimation?.Invoke();

    protected override void Awake()
    {
        // Awake only subscribes and writes no number, so a caller that wants the balance shown
        // before its first change must call SetGemsCount itself.
        _player = Player.Instance;
        _player.GemsChanged += SetGemsCount;
    }

    protected override void OnDestroy()
    {
        if (_player is not null)
        {
            _player.GemsChanged -= SetGemsCount;
            _player = null;
        }
    }
}
