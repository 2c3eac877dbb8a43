using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Opens its address in the system browser when pressed.</summary>
public class HyperlinkButton : Button
{
    /// <summary>The publisher's address unless the scene gives another.</summary>
    public const string DEFAULT_URL = "https://tesselune.example";

    public string URL = DEFAULT_URL;

    protected override void Start()
    {
        OnPressed += (_, _) => Application.OpenURL(URL);
    }
}
