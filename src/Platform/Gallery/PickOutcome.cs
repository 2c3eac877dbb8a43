namespace Tesselune.Platform.Gallery;

/// <summary>How the last pick ended, for the page to tell the player why no picture came.</summary>
public enum PickOutcome
{
    None,
    Picked,
    Cancelled,

    /// <summary>No chooser and no picture in the usual folders: nothing could be picked.</summary>
    NothingToPick,
}
