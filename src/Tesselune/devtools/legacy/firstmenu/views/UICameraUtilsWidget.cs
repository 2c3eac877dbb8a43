using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

/// <summary>The first menu's camera tool; it works as the current menu's camera widget does.</summary>
public class UICameraUtilsWidget : Behaviour
{
    public CameraUtilitiesView? Tool => GetComponent<CameraUtilitiesView>();

    public void Init() => Tool?.Init(new CameraUtilitiesModel());
}
