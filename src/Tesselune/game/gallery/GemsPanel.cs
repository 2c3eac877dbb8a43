using System.Globalization;
using Strata;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The gem balance at the top of the gallery; follows every change of the player's gems.</summary>
public class GemsPanel : Behaviour
{
    public TextLabel? Label;

    private IntHandler? _onChanged;

    public void SetGemsCount(int count)
    {
        if (Label != null)
        {
            Label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        _onChanged = SetGemsCount;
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
