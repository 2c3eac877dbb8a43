using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;

namespace Tesselune.App.Tests.Road;

/// <summary>
/// Runs the game in its window in this process, as a player starts it, and plays a script against it: each step
/// of the script runs at the start of a frame and gives how many frames to let pass before the next one. The run
/// ends when the script does, or after a frame limit when a condition never comes.
/// </summary>
internal static class ScriptedRun
{
    public static int Run(IEnumerable<int> script, int frameLimit, params string[] args)
    {
        using var steps = script.GetEnumerator();
        var wait = 0;
        Exception? failure = null;
        void Step()
        {
            if (wait-- > 0)
            {
                return;
            }

            try
            {
                if (steps.MoveNext())
                {
                    wait = steps.Current;
                    return;
                }
            }
            catch (Exception e)
            {
                failure = e;
            }

            Application.Quit();
        }

        EngineLoop.InputStep += Step;
        try
        {
            var code = Program.Run(args.Concat(new[] { "--frames", frameLimit.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToArray(), TextWriter.Null);
            if (failure is not null)
            {
                throw new InvalidOperationException("the script failed: " + failure.Message, failure);
            }

            return code;
        }
        finally
        {
            EngineLoop.InputStep -= Step;
            EngineLoop.Reset();
        }
    }

    /// <summary>Frames pass until the condition holds or the limit is reached; false then.</summary>
    public static IEnumerable<int> Until(Func<bool> condition, int limit, Action<bool>? reached = null)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                reached?.Invoke(true);
                yield break;
            }

            yield return 0;
        }

        reached?.Invoke(condition());
    }

    /// <summary>A finger down on the world point and up again.</summary>
    public static IEnumerable<int> Tap(Vector3 world)
    {
        var p = Pixel(world);
        InputFeed.Begin(0, p);
        yield return 1;
        InputFeed.End(0, p);
        yield return 1;
    }

    public static Vector2 Pixel(Vector3 world)
    {
        var p = Tesselune.Shell.Game.Instance!.WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Picks the piece, then moves the finger by what still parts the piece from its place until it snaps in.</summary>
    public static IEnumerable<int> PlaceByTouch(Gameplay gameplay, Polygon piece)
    {
        var finger = Pixel(piece.transform.TransformPoint(piece.Collider!.offset));
        InputFeed.Begin(0, finger);
        yield return 1;
        finger += new Vector2(24f, 0f);
        InputFeed.Move(0, finger);
        yield return 1;
        for (var step = 0; step < 12 && piece.IsAlive && ReferenceEquals(gameplay.ActivePolygon, piece); step++)
        {
            var place = gameplay.Puzzle!.GetWorldIncenter(piece.Idx);
            var at = piece.transform.position;
            finger += Pixel(new Vector3(place.x, place.y, 0f)) - Pixel(new Vector3(at.x, at.y, 0f));
            InputFeed.Move(0, finger);
            yield return 1;
        }

        InputFeed.End(0, finger);
        yield return 1;
    }
}
