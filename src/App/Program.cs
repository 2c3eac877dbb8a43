using System;
using System.IO;
using Modules.General;
using Tesselune.App.Scenes;
using Tesselune.Composition;
using Tesselune.Engine;
using Tesselune.Engine.Desktop;

namespace Tesselune.App;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    // Each scene the app can start in, by name; registered once per process.
    private static readonly (string Name, Action Register)[] s_scenes =
    {
        (BootScene.NAME, BootScene.Register),
        (Puzzle.Screens.Scenes.Splash, Puzzle.Screens.SplashScreenScene.Register),
        (Puzzle.Screens.Scenes.Settings, Puzzle.Screens.SettingsScene.Register),
        (FirstScene.NAME, FirstScene.Register),
        (StartupCheckScene.NAME, StartupCheckScene.Register),
        (GeometryDemoScene.NAME, GeometryDemoScene.Register),
        (RenderDemoScene.NAME, RenderDemoScene.Register),
        (PuzzleDemoScene.NAME, PuzzleDemoScene.Register),
        (UiDemoScene.NAME, UiDemoScene.Register),
        (Puzzle.Screens.Scenes.Gameplay, Puzzle.GameplayScene.Register),
        (GameplayStartScene.NAME, GameplayStartScene.Register),
        (ThemeDemoScene.NAME, ThemeDemoScene.Register),
        (EffectsDemoScene.NAME, EffectsDemoScene.Register),
        (GalleryStartScene.NAME, GalleryStartScene.Register),
        (AdsDemoScene.WATCH, AdsDemoScene.Register),
        (Puzzle.Screens.Scenes.Result, Puzzle.Result.ResultScreen.Register),
        (ResultStartScene.NAME, ResultStartScene.Register),
        (CrossPromoDemoScene.NAME, CrossPromoDemoScene.Register),
        (AppsFlyerTestScene.NAME, AppsFlyerTestScene.Register),
        (DevMenuDemoScene.NAME, DevMenuDemoScene.Register),
        (FirstDevMenuDemoScene.NAME, FirstDevMenuDemoScene.Register),
        (AbTestDemoScene.NAME, AbTestDemoScene.Register),
        (NotificationsDemoScene.NAME, NotificationsDemoScene.Register),
    };

    public const int EXIT_BAD_ARGUMENTS = 2;

    /// <summary>The exit code of a start on a data folder that another running game uses.</summary>
    public const int EXIT_FOLDER_IN_USE = 3;

    /// <summary>The file in the data folder that keeps the window's size and place between runs.</summary>
    public const string WINDOW_FILE = "window.json";

    public static int Main(string[] args) => Run(args, Console.Error);

    /// <summary>Runs the game with the given command line; returns the exit code.</summary>
    public static int Run(string[] args, TextWriter errors)
    {
        // The game's layers are joined before anything of the game runs.
        CompositionRoot.Install();

        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (AppOptionsException e)
        {
            errors.WriteLine("tesselune: " + e.Message);
            return EXIT_BAD_ARGUMENTS;
        }

        if (options.DataDir != null)
        {
            try
            {
                Directory.CreateDirectory(options.DataDir);
                Application.persistentDataPath = options.DataDir;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                errors.WriteLine($"tesselune: --data-dir '{options.DataDir}' cannot be used: {e.Message}");
                return EXIT_BAD_ARGUMENTS;
            }
        }

        // Before anything is read or logged: the log file too belongs to the game that holds the folder.
        var dataFolder = Application.persistentDataPath;
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, out var inUse, out var lockProblem);
        if (folderLock == null)
        {
            errors.WriteLine(inUse
                ? $"tesselune: the data folder '{dataFolder}' is in use by another running game; close that one first, or start this one with another --data-dir"
                : $"tesselune: the data folder '{dataFolder}' cannot be used: {lockProblem}");
            return inUse ? EXIT_FOLDER_IN_USE : EXIT_BAD_ARGUMENTS;
        }

        RegisterScenes();
        var scene = options.Scene ?? SceneRegistry.RegisteredNames[0];
        if (!SceneRegistry.IsRegistered(scene))
        {
            errors.WriteLine($"tesselune: unknown scene '{scene}' (known: {string.Join(", ", SceneRegistry.RegisteredNames)})");
            return EXIT_BAD_ARGUMENTS;
        }

        var run = new DesktopRunOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Headless = options.Headless,
            GameWidth = options.Size?.Width ?? DesktopRunOptions.GAME_WIDTH,
            GameHeight = options.Size?.Height ?? DesktopRunOptions.GAME_HEIGHT,
            WindowPlacementPath = Path.Combine(Application.persistentDataPath, WINDOW_FILE),
            Redraw = options.Redraw,
            RedrawReported = options.Redraw == RedrawMode.Check ? ReportCheck : null,
        };

        // The window opens on a thread of its own while the rest of the start-up goes on.
        using var desktop = DesktopHost.Begin(run, errors);
        if (desktop == null)
        {
            return 1;
        }

        // While the window opens, a worker readies what reading the game's settings files takes.
        Resources.PrepareSettings(typeof(Shell.Game).Assembly, typeof(Tesselune.Platform.Java.JavaHostSettings).Assembly);

        // And another what reading the profile and the services' stored data takes.
        Strata.Serializers.ContractPreparation.Start(typeof(global::Player), typeof(AbTest.AbTestServiceData), typeof(AbTest.SamplingServiceStorage));
        return desktop.Run(() =>
        {
            // The engine's survived errors belong in the game's log file, not only on standard error.
            EngineDiagnostics.ErrorSink = message => EngineLog.Error("Engine", message);
            ThreadDispatcher.Initialize();

            // A Release build is not a debug build by itself; a debug build can be run as one.
            if (options.ReleaseBuild)
            {
                Application.isDebugBuild = false;
            }

            // The engine's own analytics wait for the privacy answer.
            Modules.Privacy.QzPrivacyManager.DisableEngineAnalyticsOnLoad();

            // The desktop's player allowed the camera at install; the picker and the camera take their files from the options.
            Tesselune.Platform.Permissions.RuntimePermissions.SetGranted(Shell.Permissions.AndroidCameraPermission.CAMERA, true);
            Tesselune.Platform.Gallery.ImagePicker.PickPath = options.PickPath is { } pick ? Path.GetFullPath(pick) : null;
            Tesselune.Platform.Gallery.ImagePicker.Chooser = new Tesselune.Platform.Gallery.PortalFileChooser();
            Puzzle.PhotoImport.DroppedPictures.Install();
            Tesselune.Platform.WebCam.FileCamera.Folder = options.CameraFolder is { } folder ? Path.GetFullPath(folder) : null;

            // Store links open the store's web page, and a page that cannot be opened is said in a toast.
            Tesselune.Platform.Store.StoreLinks.Install();

            // A damaged preference file is set aside before anything reads a preference.
            PreferenceStore.Load();
            if (options.PrivacyChoice is bool accepted)
            {
                // Unattended runs answer the privacy questions up front, so start-up does not wait for a player.
                Modules.Privacy.QzPrivacyManager.WasPrivacyPopupsShown = true;
                Modules.Privacy.QzPrivacyManager.IsUserConsentAvailable = accepted;
            }

            // The boot scene brings up the core object, whose start-up loads the profile; it is saved at every pause and at quit.
            SceneRegistry.LoadSceneAsync(StarterOf(scene));
        });
    }

    // The check's outcome for whoever ran it; a picture that differed is also an error line and exit code 1.
    private static void ReportCheck(RedrawReport report) =>
        Console.WriteLine($"redraw check: {report.Drawn} of {report.Frames} frames drawn; {report.Checked} frames drawn again in full, {report.Differed} of them differed; {report.DrawnInPart} drawn only where they changed");

    // A screen needs its data and the core: asked for by name, it is opened by its starter scene through the scene manager.
    private static string StarterOf(string scene) => scene switch
    {
        Puzzle.Screens.Scenes.Gameplay => GameplayStartScene.NAME,
        Puzzle.Screens.Scenes.Gallery => GalleryStartScene.NAME,
        Puzzle.Screens.Scenes.Result => ResultStartScene.NAME,
        _ => scene,
    };

    private static void RegisterScenes()
    {
        foreach (var (name, register) in s_scenes)
        {
            if (!SceneRegistry.IsRegistered(name))
            {
                register();
            }
        }
    }
}
