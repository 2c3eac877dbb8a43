/*
 * Binds a captioned SeparatorModel to the object's SeparatorView, if present.
 */
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

public class UISeparatorWidget : Behaviour
{
    public void Init(string label) => GetComponent<SeparatorView>()?.BindStraight(new SeparatorModel { Label = label });
}
