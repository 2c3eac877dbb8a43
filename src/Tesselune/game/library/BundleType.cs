namespace Tesselune.Puzzle.Library;

/// <summary>How a bundle is opened.</summary>
public enum BundleType
{
    /// <summary>Open to every player.</summary>
    Premium = 0,

    /// <summary>Opened by paying gems in the bundle frame.</summary>
    Paid = 1,
}
