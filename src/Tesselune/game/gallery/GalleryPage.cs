namespace Tesselune.Puzzle.Gallery;

/// <summary>The three pages of the gallery, side by side from left to right.</summary>
public enum GalleryPage
{
    Gallery = 0,
    MyWorks = 1,
    Import = 2,
}
