/*
 * Registers a builder for the overlay under DevCanvas.TEMPLATE, which DevCanvas.Instance then
 * loads and instantiates. The builder makes the canvas, an event system, the window and the
 * floating button, and stores each in the public fields that DevCanvas and DevMenu read.
 * EnsureRegistered must therefore run before the template is loaded.
 */
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace DevMenu;

/// <summary>The first menu's overlay template: a floating button at the upper right and the menu window, closed.</summary>
public static class DevCanvasTemplate
{
    private const float STRIP_HEIGHT = 140f;

    private static bool s_registered;

    static DevCanvasTemplate()
    {
        // An engine reset clears the flag, so the next EnsureRegistered call registers the builder
        // again.
        EngineLoop.Resetting += static () => s_registered = false;
    }

    public static void EnsureRegistered()
    {
        if (!s_registered)
        {
            Resources.RegisterTemplate(DevCanvas.TEMPLATE, Build);
            s_registered = true;
        }
    }

    private static SceneObject Build()
    {
        var canvas = MessageDialogScene.AddCanvas(DevCanvas.TEMPLATE, Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        canvas.sceneObject.GetComponent<Canvas>()!.planeDistance = 2f;
        var overlay = canvas.sceneObject.AddComponent<DevCanvas>();

        var events = new SceneObject("EventSystem");
        events.transform.SetParent(canvas, false);
        events.AddComponent<EventSystem>();
        events.AddComponent<Tesselune.Engine.Gestures.TouchInputSource>().uiOnly = true;
        // Kept inactive as a pattern only: DevCanvas.Awake wakes a copy when no event system is
        // current.
        events.SetActive(false);
        overlay.eventSystemTemplate = events;

        var window = DevUi.AddImage(canvas, "DevMenu", new Vector2(DesignSize.WIDTH, DesignSize.HEIGHT), Vector3.zero, DevLook.Panel);
        var menu = window.sceneObject.AddComponent<DevMenu>();
        menu.menuOpacityImage = window;
        // The strip's centre lies half its height plus a margin of 60 below the top edge: at a
        // height of 1920 that is 960 - 70 - 60 = 830.
        var top = (DesignSize.HEIGHT / 2f) - (STRIP_HEIGHT / 2f) - 60f;
        var strip = DevUi.AddImage(window.transform, "Strip", new Vector2(DesignSize.WIDTH, STRIP_HEIGHT), new Vector3(0f, top, 0f), DevLook.Strip, 1);
        DevUi.AddLabel(strip.transform, "Title", new Vector3((-DesignSize.WIDTH / 2f) + 50f, 6f, 0f), DevLook.Text, HorizontalAlignment.Left, "DEV MENU");
        menu.buttonClose = DevUi.AddButton(strip.transform, "Close", new Vector2(110f, 110f), new Vector3((DesignSize.WIDTH / 2f) - 75f, 0f, 0f), "X");
        // The container has no height of its own; rows are stacked downwards from its origin, 30
        // units below the strip (y = 730 at a height of 1920).
        menu.widgetsParent = DevUi.AddRect(window.transform, "Widgets", new Vector2(DevUi.ROW_WIDTH, 0f), new Vector3(0f, top - (STRIP_HEIGHT / 2f) - 30f, 0f));
        overlay.devMenu = menu;
        window.sceneObject.SetActive(false);

        var floating = DevUi.AddButton(canvas, "DevButton", new Vector2(130f, 130f), new Vector3((DesignSize.WIDTH / 2f) - 110f, (DesignSize.HEIGHT / 2f) - 260f, 0f), "DEV");
        var draggable = floating.sceneObject.AddComponent<DraggableButton>();
        draggable.button = floating;
        overlay.buttonDevMenu = draggable;
        return canvas.sceneObject;
    }
}
