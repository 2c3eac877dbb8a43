namespace Tesselune.Engine.Desktop.Events;

/// <summary>
/// One report of the window system, in the order it was delivered. Codes and modifier bits are the window
/// library's: button 0 left, 1 right, 2 middle; modifiers 1 Shift, 2 Ctrl.
/// </summary>
public readonly record struct WindowEvent(WindowEventKind Kind, double X, double Y, int Code, WindowAction Action, int Modifiers)
{
    public const int SHIFT = 1;
    public const int CONTROL = 2;

    public static WindowEvent Moved(double x, double y) => new(WindowEventKind.PointerMoved, x, y, 0, WindowAction.None, 0);

    public static WindowEvent Press(int button, int modifiers = 0) => new(WindowEventKind.Button, 0, 0, button, WindowAction.Down, modifiers);

    public static WindowEvent Release(int button, int modifiers = 0) => new(WindowEventKind.Button, 0, 0, button, WindowAction.Up, modifiers);

    public static WindowEvent Turn(double x, double y) => new(WindowEventKind.Wheel, x, y, 0, WindowAction.None, 0);

    public static WindowEvent KeyDown(int key, int modifiers = 0) => new(WindowEventKind.Key, 0, 0, key, WindowAction.Down, modifiers);

    public static WindowEvent KeyUp(int key, int modifiers = 0) => new(WindowEventKind.Key, 0, 0, key, WindowAction.Up, modifiers);
}
