using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The gameplay screen's queue, leaving, saving and edge shift.</summary>
public sealed class GameplayScreenTests : ShellTestBase
{
    public GameplayScreenTests()
    {
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
    }

    [Theory]
    [InlineData(25, 10, 15)]
    [InlineData(3, 3, 0)]
    public void The_belt_holds_at_most_ten_pieces_and_the_queue_the_rest(int polygons, int onBelt, int queued)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(polygons) }, 2);

        Assert.Equal(onBelt, visit.Belt.Count);
        Assert.Equal(queued, visit.Screen.PolygonsQueue.Count);
        Assert.False(visit.Screen.CreateBeltPolygon(-1));
    }

    [Fact]
    public void A_failed_save_is_logged_and_neither_the_other_pause_handlers_nor_leaving_are_stopped()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(3, "bad/name") });
        var later = 0;
        Game.Pause += () => later++;

        EngineLoop.Pause(true);
        Frames();
        EngineLoop.Pause(false);
        visit.Screen.OnBackButtonPressed();
        Frames(90);

        Assert.Equal(1, later);
        Assert.Contains(LogLines, l => l.Contains("could not be saved"));
        Assert.Contains(LoadedSceneNames(), n => n.StartsWith("Gallery", System.StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Leaving_after_ten_placements_asks_for_an_interstitial(int placements, bool asked)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(14) });
        for (var i = 0; i < placements; i++)
        {
            visit.Place(visit.Belt.Polygons[0]);
            Frames(60);
        }

        Assert.Equal(placements, visit.Screen.PlacedPolygons);
        LogLines.Clear();
        visit.Screen.OnBackButtonPressed();

        Assert.Equal(asked, LogLines.Any(l => l.Contains("Show Interstitial")));
    }

    [Theory]
    [InlineData(1f, -500f, Horizontal.None)]
    [InlineData(1f, 0f, Horizontal.None)]
    [InlineData(0f, -500f, Horizontal.Left)]
    [InlineData(0f, 460f, Horizontal.Right)]
    public void A_held_piece_near_an_edge_scrolls_only_a_zoomed_picture(float zoomedBelow, float x, Horizontal shift)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        var zoom = zoomedBelow > 0f ? 0.6f * visit.Screen.MaxScale : visit.Screen.MaxScale;
        visit.Puzzle.transform.localScale = new Vector3(zoom, zoom, 1f);
        var piece = visit.Belt.Polygons[0];
        var at = visit.Pick(piece);
        var now = visit.Design(piece.transform.position);
        InputFeed.Move(0, visit.Pixels(at + new Vector3(x - now.x, 0f, 0f)));
        Frames();

        Assert.Equal(shift, visit.Puzzle.HorizontaShift);
        InputFeed.End(0, visit.Pixels(at));
        Frames();
        Assert.Equal(Horizontal.None, visit.Puzzle.HorizontaShift);
    }
}
