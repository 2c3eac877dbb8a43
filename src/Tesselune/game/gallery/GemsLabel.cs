/*
 * Keeps the price text and its colour in step with the player's balance: SetCost writes the price,
 * and each GemsChanged event between Awake and OnDestroy recolours it through UpdateState.
 */
using System;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The price badge of a gem-priced artwork: red while the player cannot afford it.</summary>
public class GemsLabel : Behaviour
{
    public TextLabel? Label;
    public Color AvailableTextColor = Palette.DarkText;
    public Color NotAvailableTextColor = new(1f, 0f, 0f, 1f);

    private int _cost;
    [NonSerialized]
    private Player? _player;

    /// <summary>
    /// Read from the live balance on each call; a balance equal to the cost counts as enough.
    /// </summary>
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
        _player = Player.Instance;
        _player.GemsChanged += OnGemsChanged;
    }

    protected override void OnDestroy()
    {
        if (_player is not null)
        {
            // Unsubscribes from the instance stored in Awake, so the handler leaves the same
            // player it was added to.
            _player.GemsChanged -= OnGemsChanged;
            _player = null;
        }
    }

    private void OnGemsChanged(int gems) => UpdateState();
}
