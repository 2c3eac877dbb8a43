using System;
using Modules.AppsFlyer;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;

namespace Tesselune.App.Scenes;

/// <summary>The attribution service's developer screen on the world camera.</summary>
public static class AppsFlyerTestScene
{
    public const string NAME = "appsflyer-test";

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        var game = Shell.Game.Instance ?? throw new InvalidOperationException("The game core is missing.");
        game.WorldCamera!.backgroundColor = new Color(0.96f, 0.95f, 0.925f, 1f);
        var canvas = MessageDialogScene.AddCanvas("TestAppsFlyer", game.WorldCamera, 0);
        canvas.sceneObject.AddComponent<TestAppsFlyer>();
    }
}
