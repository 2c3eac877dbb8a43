using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Tests.Shell;
using UaMenu.V2;

namespace Tesselune.Tests.Devtools;

/// <summary>A core with its cameras, and the developer menu driven by the engine's touches.</summary>
public abstract class DevMenuTestBase : ShellTestBase
{
    protected DevMenuTestBase()
    {
        _ = Game;
        Frames();
    }

    protected static DevContent Menu => DevContent.Instance;

    /// <summary>The game-area pixel at the middle of a scene object.</summary>
    protected static Vector2 PixelOf(Component target)
    {
        var p = Game.DialogCamera!.WorldToScreenPoint(target.transform.position);
        return new Vector2(p.x, p.y);
    }

    protected static void Tap(Component target, int finger = 0)
    {
        var at = PixelOf(target);
        InputFeed.Begin(finger, at);
        Frames();
        InputFeed.End(finger, at);
        Frames();
    }

    protected static void Fingers(int count, bool down)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(200f + (i * 150f), 400f);
            if (down)
            {
                InputFeed.Begin(10 + i, at);
            }
            else
            {
                InputFeed.End(10 + i, at);
            }
        }

        Frames();
    }

    protected static void OpenWithFourFingers()
    {
        Fingers(4, true);
        Fingers(4, false);
        Frames();
    }

    protected static void PressKey(KeyCode key)
    {
        InputFeed.SetKey(key, true);
        Frames();
        InputFeed.SetKey(key, false);
        Frames();
    }

    protected static void Type(DevInputField field, params KeyCode[] keys)
    {
        Tap(field);
        foreach (var key in keys)
        {
            PressKey(key);
        }

        PressKey(KeyCode.Return);
    }

    /// <summary>Game-area pixels per design unit of the menu.</summary>
    protected static float PixelsPerUnit()
    {
        var a = Game.DialogCamera!.WorldToScreenPoint(Menu.transform.TransformPoint(Vector3.zero));
        var b = Game.DialogCamera!.WorldToScreenPoint(Menu.transform.TransformPoint(new Vector3(100f, 0f, 0f)));
        return (b.x - a.x) / 100f;
    }

    /// <summary>A finger down on a control, moved by each step in turn (one frame each), then lifted.</summary>
    protected static void Drag(Component target, params Vector2[] steps)
    {
        var at = PixelOf(target);
        InputFeed.Begin(0, at);
        Frames();
        foreach (var step in steps)
        {
            at += step;
            InputFeed.Move(0, at);
            Frames();
        }

        InputFeed.End(0, at);
        Frames();
    }

    /// <summary>Opens the menu and shows it for one frame.</summary>
    protected static void OpenMenu()
    {
        Menu.SetActive(true);
        Frames();
    }
}
