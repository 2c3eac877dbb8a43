/*
 * Shows a message and hands the tick's state to a callback when closed. Show stores the callback,
 * prepares the tick and activates the object; the close button runs Hide, which deactivates it and
 * reports.
 */
using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

/// <summary>The menu's message box, with a "do not show again" tick whose state goes to the caller on closing.</summary>
public class Popup : Behaviour
{
    public const string DONT_SHOW_AGAIN = "Больше не показывать";

    public TextLabel? text;
    public TumblerView? dontShowTumbler;
    public DevButton? closeButton;
    [NonSerialized]
    private TumblerModel? tumblerModel;
    [NonSerialized]
    private Action<bool>? callback;

    public bool IsShown => sceneObject.activeSelf;

    public TumblerModel? Tumbler => tumblerModel;

    public void Show(string message, Action<bool>? callback)
    {
        if (text is not null)
        {
            text.Text = message;
        }

        this.callback = callback;
        // Runs on the first Show only, so later calls neither bind the tick again nor attach Hide
        // to the button twice.
        if (tumblerModel is null)
        {
            tumblerModel = new TumblerModel { Label = DONT_SHOW_AGAIN };
            dontShowTumbler?.BindStraight(tumblerModel);

            if (closeButton is not null)
            {
                closeButton.Clicked += Hide;
            }
        }

        // Each showing starts unticked, whatever was chosen last time.
        tumblerModel.Value = false;
        sceneObject.SetActive(true);
    }

    public void Hide()
    {
        // Hidden before the callback runs, so a callback that calls Show leaves the new message
        // visible.
        sceneObject.SetActive(false);
        callback?.Invoke(tumblerModel?.Value ?? false);
    }
}
