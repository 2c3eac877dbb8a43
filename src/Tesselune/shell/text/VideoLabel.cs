using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.Shell.Text;

/// <summary>The badge counting the rewarded videos watched of those a preview needs.</summary>
public class VideoLabel : Behaviour
{
    private TextLabel? _label;

    /// <summary>The counter's text; set on the template.</summary>
    public TextLabel? Label
    {
        get => _label;
        set => _label = value;
    }

    /// <summary>True while videos remain to be watched; read and written by the owner.</summary>
    public bool Locked { get; set; }

    /// <summary>count: videos still to watch; total: videos needed.</summary>
    public void SetCounter(int count, int total)
    {
        sceneObject.SetActive(count > 0);
        if (_label != null)
        {
            _label.sceneObject.SetActive(total > 0);
            _label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total - count, total);
        }

        Locked = count > 0;
    }
}
