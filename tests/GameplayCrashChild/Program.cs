using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.App.Tests.Road;
using Tesselune.Engine;
using Tesselune.Puzzle;

namespace Tesselune.GameplayCrashChild;

/// <summary>
/// Plays the game headless in the given data folder: the library's first artwork, one piece after another placed by
/// touch, with no pause; prints how many pieces the visit has placed after each one, and plays on until it is
/// killed (or the artwork is finished).
/// </summary>
public static class Program
{
    /// <summary>Frames between two pieces: about a third of a second.</summary>
    public const int FRAMES_BETWEEN_PIECES = 20;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Tesselune.GameplayCrashChild <data folder>");
            return 2;
        }

        return ScriptedRun.Run(Play(), int.MaxValue, "--headless", "--scene", "Gameplay", "--privacy-choice", "accepted", "--data-dir", args[0]);
    }

    private static IEnumerable<int> Play()
    {
        // The lesson would hold the first piece; a player who has seen it plays at once.
        Player.Instance.TutorialIsShown = true;
        foreach (var wait in ScriptedRun.Until(() => Gameplay() is { Belt.Count: > 0 } && Tesselune.Shell.Game.Instance is { ActiveTouch: true }, 3600))
        {
            yield return wait;
        }

        var gameplay = Gameplay() ?? throw new InvalidOperationException("the gameplay screen never opened");
        var output = Console.Out;
        while (gameplay.Belt!.Count > 0)
        {
            foreach (var wait in ScriptedRun.PlaceByTouch(gameplay, gameplay.Belt.Polygons[0]))
            {
                yield return wait;
            }

            output.WriteLine(gameplay.PlacedPolygons);
            output.Flush();
            yield return FRAMES_BETWEEN_PIECES;
        }

        while (true)
        {
            yield return 60;
        }
    }

    private static Gameplay? Gameplay() => EngineObject.FindObjectsOfType<Gameplay>(false).FirstOrDefault(g => g.IsAlive);
}
