namespace Tesselune.Puzzle.Library;

/// <summary>How an artwork is opened.</summary>
public enum ArtworkType
{
    /// <summary>Open to every player, unless its cost asks for rewarded videos.</summary>
    Free = 0,

    /// <summary>Open to every player at no cost.</summary>
    Premium = 1,

    /// <summary>Opened once by paying its cost in gems.</summary>
    Paid = 2,

    /// <summary>Made by the player from a photo.</summary>
    UserGenerated = 3,
}
