using System.Globalization;
using Strata;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The price badge of a gem-priced artwork: red while the player cannot afford it.</summary>
public class GemsLabel : Behaviour
{
    public TextLabel? Label;
    public Color AvailableTextColor = new(0.18f, 0.19f, 0.26f, 1f);
    public Color NotAvailableTextColor = new(1f, 0f, 0f, 1f);

    private int _cost;
    private IntHandler? _onChanged;

    public bool Locked => Player.Instance.Gems < _cost;

    public int Cost => _cost;

    public void SetCost(int cost)
    {
        _cost = cost;
        if (Label != null)
        {
            Label.Text = cost.ToString(CultureInfo.InvariantCulture);
        }

        UpdateState();
    }

    public void UpdateState()
    {
        if (Label != null)
        {
            Label.Color = Locked ? NotAvailableTextColor : AvailableTextColor;
        }
    }

    protected override void Awake()
    {
        _onChanged = _ => UpdateState();
        Player.Instance.GemsChanged += _onChanged;
    }

    protected override void OnDestroy()
    {
        if (_onChanged is not null)
        {
            Player.Instance.GemsChanged -= _onChanged;
        }
    }
}
