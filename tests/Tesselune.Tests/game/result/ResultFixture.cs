using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Shell.UI;
using Tesselune.Tests.Puzzle;

namespace Tesselune.Tests.Result;

/// <summary>Opens the result screen over the gameplay screen of a small artwork and taps its buttons.</summary>
internal static class ResultFixture
{
    /// <summary>A finished artwork opened again: the gameplay screen shows the result at once.</summary>
    public static (GameplayFixture Visit, ResultScreen Result) Reviewed(int pieces)
    {
        GameplayFixture.RegisterScenes();
        var artwork = GameplayFixture.Artwork(pieces);
        var state = ArtworkStateData.Create(artwork);
        state.Progress = Enumerable.Repeat(1f, pieces).ToArray();
        state.History = Enumerable.Range(0, pieces).Reverse().ToList();
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = artwork, ArtworkStateData = state }, 90);
        return (visit, Find());
    }

    /// <summary>A victory: every piece placed at once, then the result screen.</summary>
    public static (GameplayFixture Visit, ResultScreen Result) Victory(int pieces)
    {
        GameplayFixture.RegisterScenes();
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(pieces) }, 30);
        visit.Screen.FillAndComplete();
        for (var i = 0; i < 600 && !EngineObject.FindObjectsOfType<ResultScreen>(true).Any(); i++)
        {
            EngineLoop.RunFrames(1);
        }

        // The screen gets its data in the frame after its scene is in.
        EngineLoop.RunFrames(1);
        return (visit, Find());
    }

    public static ResultScreen Find() => EngineObject.FindObjectsOfType<ResultScreen>(true).Single();

    /// <summary>A touch down and up on the button, through the camera that draws it.</summary>
    public static void Tap(Button button, Camera? camera = null)
    {
        camera ??= Tesselune.Shell.Game.Instance!.WorldCamera!;
        var p = camera.WorldToScreenPoint(button.transform.position);
        InputFeed.Begin(0, new Vector2(p.x, p.y));
        EngineLoop.RunFrames(1);
        InputFeed.End(0, new Vector2(p.x, p.y));
        EngineLoop.RunFrames(1);
    }

    public static bool Touch => Tesselune.Shell.Game.Instance!.ActiveTouch;

    public static List<string> Files(string folder) =>
        System.IO.Directory.Exists(folder) ? System.IO.Directory.GetFiles(folder).Select(System.IO.Path.GetFileName).ToList()! : new List<string>();
}
