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

    /// <summary>Height of the resize grip, in design units.</summary>
    public const float HANDLE_HEIGHT = 80f;

    private static bool s_registered;

    static DevCanvasTemplate()
    {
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
        events.SetActive(false);
        overlay.eventSystemTemplate = events;

        // The window spans the screen; the handle at its foot moves its lower edge, so the strip and rows hang from its top.
        var window = DevUi.AddImage(canvas, "DevMenu", Vector2.zero, Vector3.zero, DevLook.Panel);
        var frame = window.rectTransform;
        frame.anchorMin = Vector2.zero;
        frame.anchorMax = Vector2.one;
        frame.sizeDelta = Vector2.zero;
        frame.anchoredPosition = Vector2.zero;
        var menu = window.sceneObject.AddComponent<DevMenu>();
        menu.menuOpacityImage = window;
        var strip = DevUi.AddImage(window.transform, "Strip", new Vector2(DesignSize.WIDTH, STRIP_HEIGHT), Vector3.zero, DevLook.Strip, 1);
        PinTo(strip.rectTransform, 1f, -60f - (STRIP_HEIGHT / 2f));
        DevUi.AddLabel(strip.transform, "Title", new Vector3((-DesignSize.WIDTH / 2f) + 50f, 6f, 0f), DevLook.Text, HorizontalAlignment.Left, "DEV MENU");
        menu.buttonClose = DevUi.AddButton(strip.transform, "Close", new Vector2(110f, 110f), new Vector3((DesignSize.WIDTH / 2f) - 75f, 0f, 0f), "X");
        var rows = DevUi.AddRect(window.transform, "Widgets", new Vector2(DevUi.ROW_WIDTH, 0f), Vector3.zero);
        PinTo(rows, 1f, -60f - STRIP_HEIGHT - 30f);
        menu.widgetsParent = rows;
        menu.resizeHandle = BuildResizeHandle(window.transform, frame);
        overlay.devMenu = menu;
        window.sceneObject.SetActive(false);

        var floating = DevUi.AddButton(canvas, "DevButton", new Vector2(130f, 130f), new Vector3((DesignSize.WIDTH / 2f) - 110f, (DesignSize.HEIGHT / 2f) - 260f, 0f), "DEV");
        var draggable = floating.sceneObject.AddComponent<DraggableButton>();
        draggable.button = floating;
        overlay.buttonDevMenu = draggable;
        return canvas.sceneObject;
    }

    // A grip of three bars at the window's foot; dragging it up shortens the window.
    private static AnchorResizeHandle BuildResizeHandle(Transform window, RectTransform frame)
    {
        var grip = DevUi.AddImage(window, "ResizeHandle", new Vector2(DesignSize.WIDTH, HANDLE_HEIGHT), Vector3.zero, DevLook.Strip, 6);
        PinTo(grip.rectTransform, 0f, HANDLE_HEIGHT / 2f);
        for (var i = -1; i <= 1; i++)
        {
            DevUi.AddImage(grip.transform, "Bar", new Vector2(160f, 6f), new Vector3(0f, i * 16f, 0f), DevLook.Faint, 7).raycastTarget = false;
        }

        var handle = grip.sceneObject.AddComponent<AnchorResizeHandle>();
        handle.RectTransform = frame;
        return handle;
    }

    // Holds a rectangle at the middle of its parent's top (1) or bottom (0) edge, the given height from it.
    private static void PinTo(RectTransform rect, float edge, float y)
    {
        rect.anchorMin = new Vector2(0.5f, edge);
        rect.anchorMax = new Vector2(0.5f, edge);
        rect.anchoredPosition = new Vector2(0f, y);
    }
}
