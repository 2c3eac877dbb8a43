using System;
using System.Linq;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Startup;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Shell;
using Xunit;
using ScreenNames = Tesselune.Puzzle.Screens.Scenes;

namespace Tesselune.Tests.Puzzle.Road;

/// <summary>Starts the game as the app does and walks its screens through the engine's touches only.</summary>
public abstract class RoadTestBase : ShellTestBase
{
    /// <summary>
    /// A start as the app makes it: the core with its start-up on the given container (one of its own unless one is
    /// given), the privacy questions answered on an earlier run; gives the gallery once the splash has left.
    /// </summary>
    protected Gallery Boot(IServiceContainer? services = null)
    {
        Application.assetsPath = string.Empty;
        CoreTemplate.Register(true);
        var container = services ?? new ServiceContainer();
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization = new ServiceInitialization(container, new InitializationQueue(container));
        SplashScreenScene.Register();
        GalleryScene.Register();
        GameplayScene.Register();
        ResultScreen.Register();
        Modules.Privacy.QzPrivacyManager.WasPrivacyPopupsShown = true;

        // The app's first scene brings up the core and the background of the run.
        Tesselune.Shell.UI.BackgroundTemplate.Run(Game.WorldCamera!);
        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Any(n => n.StartsWith(ScreenNames.Splash, StringComparison.Ordinal))), string.Join("\n", LogLines.TakeLast(30)));

        // The tutorial was seen on an earlier run; the gallery reads that when it opens after the splash.
        Player.Instance.TutorialIsShown = true;

        // The splash hands over after about 4 s and leaves 2.5 s later.
        Frames(7 * 60);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith(ScreenNames.Splash, StringComparison.Ordinal));
        Assert.Equal(GameState.Gallery, Game.State);
        return EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);
    }

    /// <summary>A finger down and up on the node, one frame each.</summary>
    protected static void Tap(Transform node, Camera camera)
    {
        var p = camera.WorldToScreenPoint(node.position);
        InputFeed.Begin(0, new Vector2(p.x, p.y));
        Frames();
        InputFeed.End(0, new Vector2(p.x, p.y));
        Frames();
    }
}
