namespace Tesselune.Engine;

/// <summary>What a platform reported of a finger between two frames.</summary>
internal enum TouchEventKind
{
    Begin,
    Move,
    End,
    Cancel,
}
