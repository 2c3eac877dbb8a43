using System;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>A price button: it refuses the press while the player cannot afford it and takes the gems when pressed.</summary>
public class GemsButton : ScaleButton
{
    public TextLabel? Text;
    public Color AvailableTextColor = Palette.DarkText;
    public Color NotAvailableTextColor = new(1f, 0f, 0f, 1f);

    private int _cost;
    [NonSerialized]
    private Player? _player;

    public int Cost
    {
        get => _cost;
        set
        {
            _cost = value;
            if (Text != null)
            {
                Text.Text = value.ToString(CultureInfo.InvariantCulture);
            }

            CheckCost();
        }
    }

    public bool CheckCost()
    {
        var affordable = Player.Instance.Gems >= _cost;
        if (Text != null)
        {
            Text.Color = affordable ? AvailableTextColor : NotAvailableTextColor;
        }

        return affordable;
    }

    /// <summary>Takes the gems first, so the owner hears of the press with the balance already lowered.</summary>
    public override void DoPress(Button button, EventArgs eventArguments)
    {
        Player.Instance.Gems -= _cost;
        base.DoPress(button, eventArguments);
    }

    protected override void Awake()
    {
        base.Awake();
        PressRequirement = CheckCost;
        _player = Player.Instance;
        _player.GemsChanged += OnGemsChanged;
        CheckCost();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_player is not null)
        {
            _player.GemsChanged -= OnGemsChanged;
            _player = null;
        }
    }

    private void OnGemsChanged(int gems) => CheckCost();
}
