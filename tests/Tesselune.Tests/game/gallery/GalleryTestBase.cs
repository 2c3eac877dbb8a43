using System;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Screens;
using Tesselune.Tests.Shell;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>
/// The gallery scene on the shipped library with an injected clock, and the engine's touches given in the
/// screen's design units.
/// </summary>
public abstract class GalleryTestBase : ShellTestBase
{
    /// <summary>A Tuesday morning at UTC+2.</summary>
    public static readonly DateTimeOffset Morning = new(2026, 3, 10, 10, 0, 0, TimeSpan.FromHours(2));

    protected GalleryTestBase()
    {
        // The gallery opens over the run's background, which the app's first scene builds.
        Tesselune.Shell.UI.BackgroundTemplate.Run(Game.WorldCamera!);
        GalleryScene.Register();
        GameplayScene.Register();
        WallClock.Current = new FuncClock(() => Now);
        Player.Instance.TutorialIsShown = true;
        PreviewButton.SaveProfile = static () => true;
    }

    protected DateTimeOffset Now { get; set; } = Morning;

    protected static ArtworksLibrary Library => ArtworksLibrary.Instance!;

    public override void Dispose()
    {
        PreviewButton.SaveProfile = static () => Player.Instance.TrySave();
        base.Dispose();
    }

    /// <summary>Loads the gallery through the scene manager and lets it settle.</summary>
    protected static Gallery OpenGallery(int frames = 90)
    {
        Scenes.LoadScene(new SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gallery, null, null));
        Frames(frames);
        return CurrentGallery();
    }

    protected static Gallery CurrentGallery() => EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);

    protected static PreviewButton Button(Gallery gallery, string artwork, int category) =>
        gallery.CategoryFrames[category].Buttons.First(b => b.ArtworkData!.Name == artwork);

    /// <summary>The game-area pixel of a point given in the gallery's design units.</summary>
    protected static Vector2 Pixels(Gallery gallery, Vector3 design)
    {
        var world = gallery.transform.TransformPoint(design);
        var p = Game.WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    protected static Vector3 Design(Gallery gallery, Transform node) => gallery.transform.InverseTransformPoint(node.position);

    protected static void Tap(Gallery gallery, Transform node, int finger = 0)
    {
        var at = Pixels(gallery, Design(gallery, node));
        InputFeed.Begin(finger, at);
        Frames();
        InputFeed.End(finger, at);
        Frames();
    }

    /// <summary>A finger drag in steps of <paramref name="step"/> design units, one frame each, then lifted.</summary>
    protected static void Drag(Gallery gallery, Vector3 from, Vector3 step, int steps, bool lift = true)
    {
        InputFeed.Begin(0, Pixels(gallery, from));
        Frames();
        var at = from;
        for (var i = 0; i < steps; i++)
        {
            at += step;
            InputFeed.Move(0, Pixels(gallery, at));
            Frames();
        }

        if (lift)
        {
            InputFeed.End(0, Pixels(gallery, at));
            Frames();
        }
    }

    protected static ArtworkStateData Record(ArtworkData artwork, Action<ArtworkStateData> change)
    {
        var record = ArtworkStateData.Create(artwork);
        change(record);
        Xunit.Assert.True(record.Save(artwork.Name));
        return record;
    }
}
