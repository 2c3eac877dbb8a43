using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>The shade behind dialogs; the look's own components animate it only when showing or hiding changes something.</summary>
public class DialogShade : Behaviour
{
    private bool _shown;

    public bool IsShown => _shown;

    /// <summary>False when the shade is already shown.</summary>
    public virtual bool Show()
    {
        if (_shown)
        {
            return false;
        }

        _shown = true;
        return true;
    }

    /// <summary>False when the shade is already hidden.</summary>
    public virtual bool Hide()
    {
        if (!_shown)
        {
            return false;
        }

        _shown = false;
        return true;
    }
}
