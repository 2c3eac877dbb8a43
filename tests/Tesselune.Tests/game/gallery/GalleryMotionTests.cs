/*
 * Times the gallery's animations by stepping frames and noting when a button's scale or a
 * preview's rotation first changes. Frame counts become seconds through FRAME, and the checks
 * allow a few frames of lateness.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Puzzle.Gallery;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The gallery's own motion: a new bundle's artworks popping in, and the frames of a preview turning now and then.</summary>
public sealed class GalleryMotionTests : GalleryTestBase
{
    private const float FRAME = 1f / 60f;

    [Fact]
    public void ANewBundlesArtworksPopInOneAfterAnotherAThirdOfASecondApartBothCopiesTogether()
    {
        // Exactly the price, so the purchase goes through and the next frame builds the bundle's
        // buttons.
        Player.Instance.Gems = BundleFrame.BUNDLE_GEMS_COST;
        var gallery = OpenGallery();
        gallery.BundleFrames.Single(f => f.BundleData!.Name == "Aquarium").PurchaseButton!.Gems!.Press(true);
        Frames();
        var aquarium = Library.Bundles.Single(b => b.Name == "Aquarium").Artworks;
        var buttons = gallery.Buttons.Where(b => aquarium.Contains(b.ArtworkData!.Name)).ToArray();
        Assert.All(buttons, b => Assert.Equal(0f, b.transform.localScale.x));

        var appeared = new Dictionary<PreviewButton, float>();
        // Runs for half a second per artwork plus one second. Four artworks get 180 frames, or 3
        // s, while the last is due at 1.4 s.
        for (var frame = 1; frame <= 60 * (aquarium.Count + 2) / 2; frame++)
        {
            Frames();
            foreach (var button in buttons.Where(b => !appeared.ContainsKey(b) && b.transform.localScale.x > 0f))
            {
                appeared[button] = frame * FRAME;
            }
        }

        Assert.Equal(buttons.Length, appeared.Count);
        for (var place = 0; place < aquarium.Count; place++)
        {
            var copies = buttons.Where(b => b.ArtworkData!.Name == aquarium[place]).Select(b => appeared[b]).ToArray();
            Assert.Equal(2, copies.Length);
            // The first artwork is due between 0.35 and 0.40 s and the second between 0.70 and
            // 0.75 s, three frames of slack each.
            Assert.All(copies, at => Assert.InRange(at, 0.35f * (place + 1), (0.35f * (place + 1)) + (3 * FRAME)));
        }
    }

    [Fact]
    public void EveryFiveSecondsTheFramesOfOnePreviewTurnTheFirstTimeAboutTenSecondsAfterTheStart()
    {
        // Only one frame is run here, as the usual 90 would use up part of the wait being
        // measured. The loop therefore counts from frame 2.
        var gallery = OpenGallery(1);
        var frames = gallery.Buttons.Where(b => b.Frames?.Frame0 != null).Select(b => b.Frames!.Frame0!.transform).ToArray();
        Assert.True(frames.Length > 1);
        var last = frames.Select(t => t.localRotation).ToArray();
        var moving = new bool[frames.Length];
        var turns = new List<(float At, int Which)>();

        // 21 seconds hold the turns at 10, 15 and 20 s and end before a fourth at 25 s.
        for (var frame = 2; frame <= 21 * 60; frame++)
        {
            Frames();
            for (var i = 0; i < frames.Length; i++)
            {
                var now = frames[i].localRotation != last[i];
                // Only the change from rest to motion is recorded, so a turn lasting many frames
                // counts once.
                if (now && !moving[i])
                {
                    turns.Add((frame * FRAME, i));
                }

                moving[i] = now;
                last[i] = frames[i].localRotation;
            }
        }

        Assert.Equal(3, turns.Count);
        for (var n = 0; n < turns.Count; n++)
        {
            Assert.InRange(turns[n].At, 10f + (5f * n), 10f + (5f * n) + (6 * FRAME));
        }
    }
}
