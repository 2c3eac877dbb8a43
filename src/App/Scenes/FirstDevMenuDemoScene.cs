/*
 * Fills a developer menu through a chain of Add calls, where each widget that reports a value or a
 * click does so through a callback into Log. Build brings up the core, hands the finished content
 * to DevMenuManager and only then makes the menu visible through DevCanvas.
 */
using System.Collections.Generic;
using DevMenu;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;

namespace Tesselune.App.Scenes;

/// <summary>The first developer menu, open, with one widget of each kind that logs what it hears.</summary>
public static class FirstDevMenuDemoScene
{
    public const string NAME = "firstmenu-demo";

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        SceneSetup.CoreOnDayField();
        var content = new BaseDevContent()
            .AddSeparator("Sample")
            .AddButtonWidget("Button", "Press", () => Log("Button click"))
            .AddInputIntWidget("Count", 3, v => Log("Int field " + v))
            .AddSwitchWidget("Speed", new List<string> { "Slow", "Mid", "Fast" }, 1, (string v) => Log("Switch Field " + v))
            .AddTumblerWidget("Sound", true, v => Log("Tumbler Field " + v))
            .AddDropdownWidget("Theme", new List<string> { "Day", "Night" }, v => Log("Dropdown Field " + v), 0, "theme")
            .AddRadiobuttonsWidget("Size", new List<string> { "S", "M", "L" }, v => Log("Radio Field " + v), 1)
            .AddColorWidget("Tint", new Color(0.93f, 0.42f, 0.36f, 1f), c => Log("Color: " + c));
        // The content goes in before the menu is shown, so it opens with its widgets already
        // there.
        DevMenuManager.Initialize(content);
        DevCanvas.Instance.ChangeDevMenuVisibility(true);
    }

    /// <summary>
    /// All the callbacks come through here, which puts their lines under one tag in the log.
    /// </summary>
    private static void Log(string message) => EngineLog.Info("FIRST MENU", message);
}
