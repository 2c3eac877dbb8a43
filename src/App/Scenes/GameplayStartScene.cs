using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Screens;

namespace Tesselune.App.Scenes;

/// <summary>Starts the game straight on the gameplay screen with the library's first artwork and its stored progress.</summary>
public static class GameplayStartScene
{
    public const string NAME = "gameplay-start";

    public static void Register() => SceneRegistry.Register(NAME, () => new SceneObject(NAME).AddComponent<Starter>());

    private sealed class Starter : Behaviour
    {
        protected override void Start()
        {
            var background = BootScene.BringUp();
            var artwork = ArtworksLibrary.Instance?.Artworks.FirstOrDefault();
            if (artwork is null)
            {
                EngineLog.Error("Gameplay start: the library has no artworks.");
                return;
            }

            var data = new Gameplay.Data { ArtworkData = artwork, ArtworkStateData = ArtworkStateData.Load(artwork.Name) };
            SceneManager.Instance?.LoadScene(new SelfAnimatibleInTransition(
                Puzzle.Screens.Scenes.Gameplay,
                data,
                scene =>
                {
                    Shell.Game.Instance?.SetStateOnLoadScene(scene.name);

                    // Past the gallery the background has taken the player's theme.
                    background.Switch();
                }));
        }
    }
}
