namespace Tesselune.Platform.Gallery;

public enum ChooserOutcome
{
    Chosen,
    Cancelled,

    /// <summary>No chooser could be opened: the picker falls back to its own list.</summary>
    Unavailable,
}
