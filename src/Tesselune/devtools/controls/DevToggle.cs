using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace Tesselune.Devtools.Controls;

/// <summary>A toggle with a caption; a tap switches it on (a radio choice, which taps do not switch off).</summary>
public sealed class DevToggle : Behaviour, IPointerClickHandler
{
    public Image? Background;
    public TextLabel? Caption;

    private bool _isOn;

    public event Action<DevToggle>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            if (Background is not null)
            {
                Background.color = value ? DevLook.Accent : DevLook.Disabled;
            }

            Changed?.Invoke(this);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => IsOn = true;
}
