/*
 * Builds the menu's object tree in code and registers it with Resources under PATH, where
 * DevContent.Instance loads and clones it. Build makes the canvas, panel and tab strip, and stores
 * the parts in the fields through which DevContent and TabsWidget reach them. The header and the
 * tab panel are templates for the strip to use, and they are left inactive, as the popup and the
 * whole panel are. Registration happens once until the engine resets.
 */
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using UaMenu.V2.Tabs;

namespace UaMenu.V2;

/// <summary>
/// The menu's template: a dark panel over the whole screen on the dialog camera, the tab strip at its top, a close
/// button, and an event system and a touch source of its own, for the UI alone, so that the menu takes taps while the
/// game's touch is switched off.
/// The menu starts closed.
/// </summary>
public static class DevMenuTemplate
{
    public const string PATH = "DevMenu";

    private const float STRIP_HEIGHT = 140f;
    private const float HEADER_WIDTH = 150f;
    /// <summary>
    /// Sorting order that lifts the popup above the tab headers, whose images use 2 and 3.
    /// </summary>
    private const int POPUP_ORDER = 40;

    private static bool s_registered;

    static DevMenuTemplate()
    {
        // The flag must fall with the engine's reset, or EnsureRegistered would skip registering
        // the template for the next run.
        EngineLoop.Resetting += static () => s_registered = false;
    }

    public static void EnsureRegistered()
    {
        if (!s_registered)
        {
            Resources.RegisterTemplate(PATH, Build);
            s_registered = true;
        }
    }

    private static SceneObject Build()
    {
        var canvas = MessageDialogScene.AddCanvas(PATH, Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        canvas.sceneObject.GetComponent<Canvas>()!.planeDistance = 2f;
        // The component sits on the canvas, not on the panel: the panel is inactive while the menu
        // is closed, yet LateUpdate has to go on watching for the opening touch.
        var menu = canvas.sceneObject.AddComponent<DevContent>();

        var panel = DevUi.AddImage(canvas, "Menu", new Vector2(DesignSize.WIDTH, DesignSize.HEIGHT), Vector3.zero, DevLook.Panel);
        // On the panel, so the event system and touch source are active only while the menu is
        // open.
        panel.sceneObject.AddComponent<EventSystem>();
        panel.sceneObject.AddComponent<Tesselune.Engine.Gestures.TouchInputSource>().uiOnly = true;
        menu.menuObject = panel;

        // Positions are measured from the panel's centre. This is the strip's centre, which puts
        // its upper edge 60 units below the panel's top.
        var top = (DesignSize.HEIGHT / 2f) - (STRIP_HEIGHT / 2f) - 60f;
        var strip = DevUi.AddImage(panel.transform, "TabStrip", new Vector2(DesignSize.WIDTH, STRIP_HEIGHT), new Vector3(0f, top, 0f), DevLook.Strip, 1);
        menu.tabsBackground = strip;
        // Leaves room for the close button: the headers span from 20 units inside the left edge to
        // 180 inside the right one, while the button begins 130 inside the right edge.
        var headers = DevUi.AddRect(strip.transform, "Headers", new Vector2(DesignSize.WIDTH - 200f, STRIP_HEIGHT), new Vector3(-80f, 0f, 0f));
        var panelsHeight = DesignSize.HEIGHT - 400f;
        // The upper edge lies 30 units below the strip, 230 below the panel's top. With a height
        // of 400 less than the panel's, 170 units stay free at the bottom.
        var panels = DevUi.AddRect(panel.transform, "Panels", new Vector2(DevUi.ROW_WIDTH, panelsHeight), new Vector3(0f, top - (STRIP_HEIGHT / 2f) - 30f - (panelsHeight / 2f), 0f));

        var tabs = strip.sceneObject.AddComponent<TabsWidget>();
        tabs.tabsContainer = headers;
        tabs.container = panels;
        // Both templates are built inside the containers made above, so those must exist first.
        tabs.tabHeaderTemplate = BuildHeader(headers);
        tabs.tabTemplate = BuildPanel(panels);
        tabs.icons.AddRange(TabIconSprites.All);
        menu.tabs = tabs;

        var close = DevUi.AddButton(strip.transform, "Close", new Vector2(110f, 110f), new Vector3((DesignSize.WIDTH / 2f) - 75f, 0f, 0f), "X");
        menu.closeButton = close;

        menu.popup = BuildPopup(panel.transform);
        // The panel alone is switched off; DevContent.SetActive later toggles this same object.
        panel.sceneObject.SetActive(false);
        return canvas.sceneObject;
    }

    // Over the whole panel, so that nothing beneath takes taps while it is shown.
    private static Popup BuildPopup(Transform panel)
    {
        var shade = DevUi.AddImage(panel, "Popup", new Vector2(DesignSize.WIDTH, DesignSize.HEIGHT), Vector3.zero, new Color(0f, 0f, 0f, 0.6f), POPUP_ORDER);
        var popup = shade.sceneObject.AddComponent<Popup>();
        var box = DevUi.AddImage(shade.transform, "Box", new Vector2(DevUi.ROW_WIDTH, 520f), Vector3.zero, DevLook.Strip, POPUP_ORDER + 1);
        var text = DevUi.AddLabel(box.transform, "Text", new Vector3(0f, 150f, 0f), DevLook.Text, HorizontalAlignment.Center);
        // Added to the label's own order rather than set, so the label keeps its offset from the
        // images raised with it.
        text.SortingOrder += POPUP_ORDER;
        text.MaxWidth = (int)DevUi.ROW_WIDTH - 80;
        popup.text = text;

        // Reuses the menu's ordinary tumbler template, so the storage must hold one for
        // TumblerModel before this runs. The clone is switched on explicitly, as in AddWidget.
        var tumbler = EngineObject.Instantiate(WidgetsConfigStorage.Instance.GetTemplate(typeof(TumblerModel)), box.transform);
        tumbler.SetActive(true);
        tumbler.transform.localPosition = new Vector3(0f, -20f, 0f);
        DevUi.Raise(tumbler, POPUP_ORDER);
        popup.dontShowTumbler = tumbler.GetComponent<TumblerView>();

        var ok = DevUi.AddButton(box.transform, "Close", new Vector2(300f, 100f), new Vector3(0f, -180f, 0f), "OK");
        DevUi.Raise(ok.sceneObject, POPUP_ORDER);
        popup.closeButton = ok;
        shade.sceneObject.SetActive(false);
        return popup;
    }

    // Headers are placed by the strip from the left edge of their container.
    private static SceneObject BuildHeader(RectTransform headers)
    {
        var header = DevUi.AddImage(headers, "TabHeader", new Vector2(HEADER_WIDTH, 110f), Vector3.zero, DevLook.Row, 2);
        var tab = header.sceneObject.AddComponent<Tab>();
        header.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // Both bars end flush with the header's lower edge, 55 units below its centre: 50 plus
        // half of 10, and 53 plus half of 4. Tab.ActiveTab shows one and hides the other.
        tab.activeState = DevUi.AddImage(header.transform, "Active", new Vector2(HEADER_WIDTH, 10f), new Vector3(0f, -50f, 0f), DevLook.Accent, 3).sceneObject;
        tab.inactiveState = DevUi.AddImage(header.transform, "Inactive", new Vector2(HEADER_WIDTH, 4f), new Vector3(0f, -53f, 0f), DevLook.Faint, 3).sceneObject;
        // Without a sprite the icon stays clear.
        var icon = DevUi.AddImage(header.transform, "Icon", new Vector2(70f, 70f), Vector3.zero, Color.clear, 3);
        // The icon lies over the header, so it must not catch the tap meant for the Tab beneath
        // it.
        icon.raycastTarget = false;
        tab.icons.Add(icon);
        header.sceneObject.SetActive(false);
        return header.sceneObject;
    }

    private static SceneObject BuildPanel(RectTransform panels)
    {
        var node = DevUi.AddRect(panels, "TabPanel", panels.sizeDelta, Vector3.zero);
        var tabPanel = node.sceneObject.AddComponent<TabPanel>();
        // Starts with no height at the panel's upper edge, half the panel's height above its
        // centre.
        tabPanel.container = DevUi.AddRect(node, "Content", new Vector2(DevUi.ROW_WIDTH, 0f), new Vector3(0f, panels.sizeDelta.y / 2f, 0f));
        node.sceneObject.SetActive(false);
        return node.sceneObject;
    }
}
