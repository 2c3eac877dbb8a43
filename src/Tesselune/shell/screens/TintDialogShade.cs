/*
 * Switches the renderer on or off only when the base shade accepts the change, and passes the
 * base's answer on to the caller.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>A shade that shows its renderer while dialogs are up.</summary>
public class TintDialogShade : DialogShade
{
    public Renderer? Tint;

    public override bool Show()
    {
        if (!base.Show())
        {
            return false;
        }

        SetVisible(true);
        return true;
    }

    public override bool Hide()
    {
        if (!base.Hide())
        {
            return false;
        }

        SetVisible(false);
        return true;
    }

    private void SetVisible(bool visible)
    {
        // The renderer is optional: without one, Show and Hide still return true.
        if (IsPresent(Tint))
        {
            Tint!.enabled = visible;
        }
    }
}
