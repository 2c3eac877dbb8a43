/*
 * Registers a scene that brings up the core on the day field and puts the TestAppsFlyer component
 * on a canvas drawn by the core's world camera, so the core has to exist before the canvas.
 */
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
        var game = SceneSetup.CoreOnDayField();
        var canvas = MessageDialogScene.AddCanvas("TestAppsFlyer", game.WorldCamera, 0);
        canvas.sceneObject.AddComponent<TestAppsFlyer>();
    }
}
