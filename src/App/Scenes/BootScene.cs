using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.UI;

namespace Tesselune.App.Scenes;

/// <summary>
/// The scene the app starts in: it brings up the core object, whose start-up then loads the first screen, and the
/// background the whole run shows.
/// </summary>
public static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => SceneRegistry.Register(NAME, () => new SceneObject(NAME).AddComponent<BootStarter>());

    /// <summary>
    /// The activity's popups (the privacy questions among them) become the game's own dialogs over whatever it shows;
    /// every scene that brings up the core installs them first.
    /// </summary>
    public static void InstallPopups()
    {
        if (ActivityWindow.Presenter == null)
        {
            SystemPopupPresenter.Install();
        }
    }

    /// <summary>
    /// Brings up the core with the run's background, black until the gallery fades it into the player's theme; a
    /// scene that opens another screen first switches it itself.
    /// </summary>
    public static Background BringUp()
    {
        InstallPopups();
        var game = Game.Instance ?? throw new System.InvalidOperationException("The game core is missing.");
        return BackgroundTemplate.Run(game.WorldCamera!);
    }

    /// <summary>Asks for the game once its scene is loaded, so the start-up sees this scene as the only one.</summary>
    private sealed class BootStarter : Behaviour
    {
        protected override void Awake() => BringUp();
    }
}
