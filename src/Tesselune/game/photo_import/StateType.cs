namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Where the photo import page takes its picture from.</summary>
public enum StateType
{
    NotInited = 0,
    Camera = 1,
    Gallery = 2,
    Captured = 3,
}
