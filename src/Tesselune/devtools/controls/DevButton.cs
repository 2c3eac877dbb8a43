using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace Tesselune.Devtools.Controls;

/// <summary>A flat button of the developer menu: a coloured rectangle with a caption; greyed and deaf when not interactable.</summary>
public sealed class DevButton : Behaviour, IPointerClickHandler
{
    public Image? Background;
    public TextLabel? Caption;
    public Color Fill = DevLook.Accent;

    private bool _interactable = true;

    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (Background is not null)
            {
                Background.color = value ? Fill : DevLook.Disabled;
            }
        }
    }

    public void SetCaption(string? text)
    {
        if (Caption is not null)
        {
            Caption.Text = text ?? string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>What a tap does; a button that is not interactable ignores it.</summary>
    public void Click()
    {
        if (_interactable)
        {
            Clicked?.Invoke();
        }
    }
}
