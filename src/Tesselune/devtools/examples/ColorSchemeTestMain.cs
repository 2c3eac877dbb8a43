using DevMenu;
using Tesselune.Engine;

/// <summary>A sample scene component: the first menu with the sample content.</summary>
public class ColorSchemeTestMain : Behaviour
{
    protected override void Start() => DevMenuManager.Initialize(new TestCanvas());
}
