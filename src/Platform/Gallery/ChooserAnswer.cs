namespace Tesselune.Platform.Gallery;

/// <summary>How a desktop file chooser ended: with a file, cancelled by the player, or not opened at all.</summary>
public readonly record struct ChooserAnswer(ChooserOutcome Outcome, string? Path)
{
    public static ChooserAnswer Chosen(string path) => new(ChooserOutcome.Chosen, path);

    public static readonly ChooserAnswer Cancelled = new(ChooserOutcome.Cancelled, null);

    public static readonly ChooserAnswer Unavailable = new(ChooserOutcome.Unavailable, null);
}
