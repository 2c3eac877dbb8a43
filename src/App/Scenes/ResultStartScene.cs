using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Screens;

namespace Tesselune.App.Scenes;

/// <summary>
/// Starts the game on the result screen of a win: a copy of the library's first artwork opens with all but its
/// last piece placed, in index order, and is finished at once, so the result grants its gems as a win does. The
/// copy has a name of its own, so no real artwork's progress is touched.
/// </summary>
public static class ResultStartScene
{
    public const string NAME = "result-start";
    public const string FIXTURE = "ResultFixture";

    public static void Register() => SceneRegistry.Register(NAME, () => new SceneObject(NAME).AddComponent<Starter>());

    private sealed class Starter : Behaviour
    {
        protected override void Start()
        {
            var background = BootScene.BringUp();
            var artwork = ArtworksLibrary.Instance?.Artworks.FirstOrDefault();
            if (artwork?.Mesh is null)
            {
                EngineLog.Error("Result start: the library has no artworks.");
                return;
            }

            var mesh = Instantiate(artwork.Mesh);
            mesh.name = FIXTURE;
            var fixture = new ArtworkData { Mesh = mesh, CategoryName = artwork.CategoryName };
            // All but the last piece placed, so the gameplay screen opens in play and the last placement is a win.
            var pieces = mesh.vertexCount / 3;
            var state = ArtworkStateData.Create(fixture);
            state.Progress = Enumerable.Repeat(1f, pieces).ToArray();
            state.Progress[^1] = 0f;
            state.History = new List<int>(Enumerable.Range(0, pieces - 1));
            var data = new Gameplay.Data { ArtworkData = fixture, ArtworkStateData = state };
            SceneManager.Instance?.LoadScene(new SelfAnimatibleInTransition(
                Puzzle.Screens.Scenes.Gameplay,
                data,
                scene =>
                {
                    Shell.Game.Instance?.SetStateOnLoadScene(scene.name);

                    // Past the gallery the background has taken the player's theme.
                    background.Switch();
                    FindObjectOfType<Gameplay>()?.FillAndComplete();
                }));
        }
    }
}
