/*
 * Opens the gameplay screen on small made-up artworks and checks the rules a player feels: the
 * zoom limit, which placements send a wave, when a held piece reveals its place, and what leaving
 * reports. The constructor keeps the shared player profile and sets the switches the tests depend
 * on; Dispose puts it back before the base class cleans up. Chance and time are replaced, through
 * Help.Random and WallClock.Current, before the screen opens, so a placement or an exit gives the
 * same result on each run.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The gameplay screen's numbers that a player feels but no other test pins: zoom, waves, hints, level times.</summary>
public sealed class GameplayRulesTests : ShellTestBase
{
    private readonly Action _restoreProfile;

    public GameplayRulesTests()
    {
        _restoreProfile = GameplayFixture.KeepProfile();
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
        Player.Instance.HintsEnabled = true;
    }

    public override void Dispose()
    {
        _restoreProfile();
        base.Dispose();
    }

    /// <summary>
    /// The limit is the larger of 2 and 0.1 / MinFontScale. Four large pieces give a quotient under
    /// 2, so 2 wins; with 300 small ones the quotient itself is the limit. The gesture target must
    /// carry the same number.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(300, false)]
    public void TheLargestZoomShowsTheSmallestNumberAtATenthAndIsNeverBelowTwo(int polygons, bool atLeastTwo)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(polygons) }, 2);

        var tenth = 0.1f / visit.Puzzle.MinFontScale;
        Assert.Equal(atLeastTwo, tenth < 2f);
        Assert.Equal(atLeastTwo ? 2f : tenth, visit.Screen.MaxScale, 4);
        Assert.Equal(visit.Screen.MaxScale, visit.Puzzle.GestureTarget!.MaxScale);
    }

    /// <summary>
    /// The first ten placements neither draw nor wave. The 11th to 13th draw once and wave at 0.29
    /// but not at 0.3, and the 14th waves whatever the value.
    /// </summary>
    [Theory]
    [InlineData(0.29, new[] { 11, 12, 13, 14 })]
    [InlineData(0.3, new[] { 14 })]
    public void APlacementWavesAtRandomOnlyOnceMoreThanTenPolygonsAreFilledAndTheLastAlways(double draw, int[] waving)
    {
        var draws = new FixedDraws(draw);
        Help.Random = draws;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(14) });
        var waved = new List<int>();
        var drawnAt = new List<int>();
        var nowhere = new Vector2(-1e6f, -1e6f);

        for (var placed = 1; visit.Belt.Count > 0; placed++)
        {
            var piece = visit.Belt.Polygons[0];
            // Read before placing, since the number is needed afterwards to find the incenter a
            // wave would start from.
            var number = piece.Idx;
            var before = draws.Doubles;
            // An impossible source is set before each placement, so a match with the incenter can
            // only come from this one.
            visit.Puzzle._waveSource = nowhere;
            visit.Place(piece);
            Assert.Equal(placed, visit.Puzzle.Filled);
            if (visit.Puzzle._waveSource == visit.Puzzle.GetIncenter(number))
            {
                waved.Add(placed);
            }

            if (draws.Doubles > before)
            {
                drawnAt.Add(placed);
            }

            Frames(30);
        }

        Assert.Equal(waving, waved);

        // The last piece waves without a draw.
        Assert.Equal(new[] { 11, 12, 13 }, drawnAt);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void APieceHeldForSevenSecondsShowsItsPlaceOnlyWithHintsOnOutsideHardMode(bool hardMode, bool hints, bool glows)
    {
        Player.Instance.HintsEnabled = hints;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4, hardMode: hardMode) });

        visit.Pick(visit.Belt.Polygons[0]);
        // Seven seconds at sixty frames a second, and two frames to spare.
        Frames(7 * 60 + 2);

        Assert.Equal(glows, visit.Screen.PolygonGlow is not null);
    }

    [Theory]
    [InlineData(false, "time=95, result=Exit")]
    [InlineData(true, null)]
    public void LeavingSendsTheWholeSecondsPlayedWithAnExitAndNothingForAnArtworkFinishedBefore(bool finished, string? sent)
    {
        Application.isDebugBuild = false;
        var now = new DateTime(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc);
        // The clock reads the captured variable, so assigning a later time to it moves the game's
        // clock: 95.9 seconds on, the report must say 95, cut and not rounded.
        WallClock.Current = new FuncClock(() => now);
        var artwork = GameplayFixture.Artwork(3);
        var state = ArtworkStateData.Create(artwork);
        if (finished)
        {
            state.Progress = new[] { 1f, 1f, 1f };
            state.History = new List<int> { 0, 1, 2 };
        }

        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = artwork, ArtworkStateData = state });
        now = now.AddSeconds(95.9);
        LogLines.Clear();
        visit.Screen.OnBackButtonPressed();

        var finishes = LogLines.Where(l => l.Contains("SendLevelFinish", StringComparison.Ordinal)).ToArray();
        if (sent is null)
        {
            Assert.Empty(finishes);
        }
        else
        {
            Assert.EndsWith(sent, Assert.Single(finishes), StringComparison.Ordinal);
        }
    }

    /// <summary>Random draws of one value, counted; whole-number draws come from a seeded source.</summary>
    private sealed class FixedDraws : System.Random
    {
        private readonly double _value;

        public FixedDraws(double value)
            : base(7)
        {
            _value = value;
        }

        public int Doubles { get; private set; }

        /// <summary>
        /// Whole-number draws do not pass through this override, so the count holds fractional
        /// draws alone.
        /// </summary>
        public override double NextDouble()
        {
            Doubles++;
            return _value;
        }
    }
}
