namespace Tesselune.Engine.Desktop.Events;

/// <summary>Whether a button or key went down, up, or repeats while held.</summary>
public enum WindowAction
{
    None,
    Down,
    Up,
    Repeat,
}
