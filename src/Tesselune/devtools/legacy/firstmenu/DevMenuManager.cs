namespace DevMenu;

public static class DevMenuManager
{
    /// <summary>Builds the overlay, one view per widget in list order.</summary>
    public static void Initialize(BaseDevContent content)
    {
        var canvas = DevCanvas.Instance;
        canvas.Build(content);
    }

    public static void HideDevMenu() => DevCanvas.Instance.ChangeDevMenuVisibility(false);
}
