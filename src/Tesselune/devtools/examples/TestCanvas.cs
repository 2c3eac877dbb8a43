using DevMenu;

/// <summary>A sample content of the first menu: one colour-scheme editor.</summary>
public class TestCanvas : BaseDevContent
{
    public TestCanvas()
    {
        AddColorSchemeWidget();
    }
}
