using System;
using System.Globalization;
using Strata;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>A price button: refuses the press while the player cannot afford it, and takes the gems when pressed.</summary>
public class GemsButton : ScaleButton
{
    public TextLabel? Text;
    public Color AvailableTextColor = Color.white;
    public Color NotAvailableTextColor = new(0.45f, 0.06f, 0.06f, 1f);

    private int _cost;
    private IntHandler? _onChanged;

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

    public override void DoPress(Button button, EventArgs eventArguments)
    {
        Player.Instance.Gems -= _cost;
        base.DoPress(button, eventArguments);
    }

    protected override void Awake()
    {
        base.Awake();
        PressRequirement = CheckCost;
        _onChanged = _ => CheckCost();
        Player.Instance.GemsChanged += _onChanged;
        CheckCost();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onChanged is not null)
        {
            Player.Instance.GemsChanged -= _onChanged;
        }
    }
}
