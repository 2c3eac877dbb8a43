/*
 * Supplies category names as compile-time constants; ArtworksLibrary compares category names
 * ordinally, so a value respelled here, even in case alone, stops matching records that hold the
 * old spelling.
 */
namespace Tesselune.Puzzle.Library;

/// <summary>The category names the authoring tool offers.</summary>
public static class ArtCategories
{
    /// <summary>
    /// The text is "New", unlike the capitalised identifier; an ordinal lookup for "NEW" would not
    /// find it.
    /// </summary>
    public const string NEW = "New";
    public const string Halloween = "Halloween";
    public const string Cute = "Cute";
    public const string Animals = "Animals";
    public const string Food = "Food";
    public const string Cats = "Cats";
    public const string Sea = "Sea";
    public const string World = "World";
    public const string Sky = "Sky";
    public const string People = "People";
    public const string Others = "Others";
    public const string Nature = "Nature";
    public const string Art = "Art";
    public const string Fun = "Fun";
    public const string Zodiac = "Zodiac";
}
