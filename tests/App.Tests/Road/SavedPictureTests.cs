/*
 * Plays a whole visit in the real window by script, then measures the PNG it saved. The test
 * method hands the iterator to ScriptedRun, which advances it from the engine's input step, so
 * script and game share one thread and one engine state; the collection keeps other engine tests
 * from running alongside. The script opens a free artwork, leaves, opens it again, finishes it and
 * taps the share button, and the picture is read back once the run has returned.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.App.Tests.Scenes;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Xunit;

namespace Tesselune.App.Tests.Road;

/// <summary>The saved picture of an artwork finished in the window, on a visit after an earlier one.</summary>
[Collection(EngineCollection.NAME)]
public sealed class SavedPictureTests
{
    [DisplayFact]
    public void AnArtworkOpenedAgainAndFinishedIsSavedWholeAndCentred()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        // The script's own waits could add up to more than 9000 frames, so the limit of 6000 may
        // end a stuck run first; the missing picture then fails the test below.
        var code = ScriptedRun.Run(OpenLeaveOpenFinishAndSave(), 6000, "--data-dir", data, "--privacy-choice", "accepted");

        Assert.Equal(0, code);
        var album = Path.Combine(data, NativeGallery.ALBUM_FOLDER);
        var saved = Directory.GetFiles(album, "*.png", SearchOption.AllDirectories);
        Assert.Single(saved);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(saved[0])));
        Assert.Equal((Screenshoter.SIZE, Screenshoter.SIZE), (picture.width, picture.height));

        // What differs from the field round the artwork is the artwork: an even frame of field on all four sides.
        var (left, right, bottom, top) = ArtworkBox(picture);
        // The box edges are inclusive, hence the 1: in a picture 100 wide with right at 89, ten
        // columns remain, the same as a left of 10.
        var margins = new[] { left, picture.width - 1 - right, bottom, picture.height - 1 - top };
        // Half of what the artwork leaves free: a size of 1000 and a fill of 0.9, for instance,
        // would give 50.
        var expected = (int)(Screenshoter.SIZE * (1f - Screenshoter.FILL) / 2f);
        Assert.All(margins, m => Assert.InRange(m, expected - 6, expected + 6));
        // The range above would let opposite sides differ by 12 pixels, so centring gets its own,
        // tighter check.
        Assert.True(Math.Abs(margins[0] - margins[1]) <= 3 && Math.Abs(margins[2] - margins[3]) <= 3, "margins left, right, bottom, top: " + string.Join(", ", margins));
    }

    /// <summary>
    /// The body runs lazily, a stretch at a time, and each number yielded is the count of frames to
    /// skip. The waits of nested scripts have to be yielded on, or the game would get no frames
    /// between their steps.
    /// </summary>
    private static IEnumerable<int> OpenLeaveOpenFinishAndSave()
    {
        foreach (var wait in ScriptedRun.Until(() => Gallery() is not null && Touch, 2400))
        {
            yield return wait;
        }

        yield return 30;
        // Only the name is kept, because the gallery and its buttons are looked up again on the
        // second visit. The pattern also passes over buttons without artwork data.
        var name = Gallery()!.CategoryFrames.OrderBy(f => f.Key).SelectMany(f => f.Value.Buttons)
            .First(b => b.ArtworkData is { Type: ArtworkType.Free, Cost: 0 }).ArtworkData!.Name;
        foreach (var wait in Open(name))
        {
            yield return wait;
        }

        var first = Gameplay()!;
        // The tap aims at the button's current position, so the button must be active and within
        // one unit of its resting place first.
        foreach (var wait in ScriptedRun.Until(() => first.BackButton!.sceneObject.activeSelf && first.BackButton.transform.localPosition.magnitude < 1f, 600))
        {
            yield return wait;
        }

        foreach (var wait in ScriptedRun.Tap(first.BackButton!.transform.position))
        {
            yield return wait;
        }

        // Waiting for the gameplay to be gone as well keeps the second opening from finding the
        // first visit's screen.
        foreach (var wait in ScriptedRun.Until(() => Gameplay() is null && Gallery() is not null && Touch, 900))
        {
            yield return wait;
        }

        yield return 30;
        foreach (var wait in Open(name))
        {
            yield return wait;
        }

        // All but one piece through the cheat panel's operation; the last one by touch.
        var visit = Gameplay()!;
        visit.AlmostComplete();
        yield return 90;
        // The piece is read from the belt here, after the 90 frames, when the belt holds what the
        // cheat left.
        foreach (var wait in ScriptedRun.PlaceByTouch(visit, visit.Belt!.Polygons[0]))
        {
            yield return wait;
        }

        foreach (var wait in ScriptedRun.Until(() => Result() is not null && Touch && Result()!.Reward > 0, 900))
        {
            yield return wait;
        }

        // Once the reward has given touch back.
        yield return 60;
        foreach (var wait in ScriptedRun.Until(() => Touch, 900))
        {
            yield return wait;
        }

        foreach (var wait in ScriptedRun.Tap(Result()!.LocalShareButton!.transform.position))
        {
            yield return wait;
        }

        var album = Path.Combine(Application.persistentDataPath, NativeGallery.ALBUM_FOLDER);
        // The script's end quits the game, so it stays alive until the file shows up. The folder
        // is tested first because listing a missing one throws.
        foreach (var wait in ScriptedRun.Until(() => Directory.Exists(album) && Directory.GetFiles(album, "*.png", SearchOption.AllDirectories).Length > 0, 1800))
        {
            yield return wait;
        }
    }

    private static IEnumerable<int> Open(string name)
    {
        // A missing button throws here, and ScriptedRun reports that as a failed script.
        var button = Gallery()!.Buttons.First(b => b.ArtworkData?.Name == name);
        foreach (var wait in ScriptedRun.Tap(button.transform.position))
        {
            yield return wait;
        }

        // Pieces on the belt and touch switched on together mean the artwork can be played; while
        // no gameplay exists the pattern is simply false.
        foreach (var wait in ScriptedRun.Until(() => Gameplay() is { Belt.Count: > 0 } && Touch, 900))
        {
            yield return wait;
        }
    }

    // The smallest box holding every pixel that is not the field's colour (the picture's camera clears to it).
    private static (int Left, int Right, int Bottom, int Top) ArtworkBox(Texture2D picture)
    {
        // The sample lies two pixels in from the left edge at mid-height, which is field as long
        // as the artwork keeps its margin.
        Color32 field = picture.GetPixel(2, picture.height / 2);
        var pixels = picture.GetPixels32();
        // The box starts inside out, so the first differing pixel sets all four edges. With none,
        // every margin comes out as the full size and the range check fails.
        int left = picture.width, right = -1, bottom = picture.height, top = -1;
        for (var y = 0; y < picture.height; y++)
        {
            for (var x = 0; x < picture.width; x++)
            {
                var p = pixels[(y * picture.width) + x];
                // The three channel differences are summed: 8 off in each makes 24 and still
                // passes as field.
                if (Math.Abs(p.r - field.r) + Math.Abs(p.g - field.g) + Math.Abs(p.b - field.b) > 24)
                {
                    (left, right, bottom, top) = (Math.Min(left, x), Math.Max(right, x), Math.Min(bottom, y), Math.Max(top, y));
                }
            }
        }

        return (left, right, bottom, top);
    }

    private static bool Touch => Tesselune.Shell.Game.Instance is { ActiveTouch: true };

    private static Gallery? Gallery() => EngineObject.FindObjectsOfType<Gallery>(false).FirstOrDefault(g => g.IsAlive);

    private static Gameplay? Gameplay() => EngineObject.FindObjectsOfType<Gameplay>(false).FirstOrDefault(g => g.IsAlive);

    private static ResultScreen? Result() => EngineObject.FindObjectsOfType<ResultScreen>(false).FirstOrDefault(r => r.IsAlive);
}
