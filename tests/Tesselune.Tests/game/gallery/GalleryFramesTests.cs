/*
 * Checks how an opened gallery lays out its row captions and masks its bundle previews. The
 * caption test compares rects and world positions with widths worked out from the caption itself,
 * and the preview test reads the stencil settings of the materials in use. Sizes are compared in
 * the gallery's design units, so world scales are divided by the gallery's own.
 */
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>How the rows and bundle frames are dressed: the captions' side lines and the bundle preview's mask.</summary>
public sealed class GalleryFramesTests : GalleryTestBase
{
    [Theory]
    [InlineData(GalleryPage.Gallery)]
    [InlineData(GalleryPage.MyWorks)]
    public void ACaptionHasALineOnEachSideSharingTheWidthItLeaves(GalleryPage startPage)
    {
        // CurrentPage is static and read by the gallery as it is built, so it is set before
        // opening.
        Gallery.CurrentPage = startPage;
        var gallery = OpenGallery();
        if (startPage != GalleryPage.Gallery)
        {
            // Built while its page was hidden, a row catches up when it shows.
            gallery.ToGallery!.Press(true);
            Frames(60);
        }

        foreach (var frame in gallery.CategoryFrames.Values)
        {
            var caption = frame.GetComponentInChildren<CategoryCaption>()!;
            var label = (RectTransform)caption.transform;
            // The two lines share what the caption and FREE_WIDTH leave. Half of FREE_WIDTH falls
            // on each side: 48 at the screen edge and the rest between line and caption.
            var expected = (Background.Width - label.rect.width - CategoryCaption.FREE_WIDTH) / 2f;
            // The expected width is derived from the caption's, so a caption that was never
            // measured could pass the later checks. This one stops it.
            Assert.True(label.rect.width > 50f, $"{frame.name}: caption {label.rect.width} wide");
            var (left, right) = (caption.SideRects[0]!, caption.SideRects[1]!);
            Assert.Equal(expected, left.rect.width, 0.5f);
            // The rect alone does not show what is drawn, so the line's scale must match the width
            // too.
            Assert.Equal(expected, left.transform.lossyScale.x / gallery.transform.lossyScale.x, 0.5f);
            Assert.Equal(expected, right.rect.width, 0.5f);
            Assert.Equal(42f, left.rect.height, 0.5f);

            // Left line, caption, right line, in a row 48 from each edge.
            var row = caption.transform.parent!;
            // Measured in the row's own space, where 0 is the middle and half of Background.Width
            // is the right edge.
            float X(RectTransform r) => row.InverseTransformPoint(r.position).x;
            Assert.Equal(-(Background.Width / 2f) + 48f + (expected / 2f), X(left), 0.5f);
            Assert.Equal((Background.Width / 2f) - 48f - (expected / 2f), X(right), 0.5f);
            Assert.Equal(0f, X(label), 0.5f);
        }
    }

    [Fact]
    public void ABundlePreviewFillsItsFrameAndIsDrawnOnlyInsideTheFrameSBackground()
    {
        var birds = Library.Bundles.Single(b => b.Name == "Birds");
        // The library is shared, so the flag is set before the frames are built and put back in
        // the finally block.
        birds.PreviewFrame = true;
        try
        {
            var gallery = OpenGallery();
            var shared = BundleFrame.GetCachedDefaultMaterial()!;
            Assert.Equal(StencilCompare.Equal, shared.stencilCompare);
            Assert.Equal(BundleFrame.MASK, shared.stencilRef);

            foreach (var frame in gallery.BundleFrames)
            {
                var mask = frame.BackgroundRenderer!.sharedMaterial!;
                // The background writes MASK into the stencil where it is drawn, and the contents
                // draw only where they find that value.
                Assert.Equal((StencilOp.Replace, BundleFrame.MASK), (mask.stencilPass, mask.stencilRef));
                Assert.Equal(frame.BundleData!.BackgroundColor, mask.color);
                Assert.All(frame.Bands.Append(frame.GlowRenderer), r => Assert.Equal(StencilCompare.Equal, r!.sharedMaterial!.stencilCompare));

                var puzzle = frame.Puzzle!;
                if (frame.BundleData.PreviewFrame)
                {
                    // A line drawing: the filled mesh is hidden, the lines are masked too.
                    Assert.False(puzzle.MeshRenderer!.enabled);
                    Assert.Equal(StencilCompare.Equal, puzzle.Wireframe!.MeshRenderer!.sharedMaterial!.stencilCompare);
                    continue;
                }

                Assert.Same(shared, puzzle.MeshRenderer!.sharedMaterial);

                // The picture reaches past the frame's sides, where the mask cuts it.
                var previewWidth = puzzle.transform.lossyScale.x / gallery.transform.lossyScale.x * GalleryTemplates.BUNDLE_PREVIEW_SIZE;
                // Background.Width less 96 leaves 48 on each side of a centred frame.
                Assert.True(previewWidth > Background.Width - 96f, $"{frame.name}: preview {previewWidth} wide");
            }

            // Proves that the line-drawing branch of the loop ran at least once.
            Assert.Contains(gallery.BundleFrames, f => f.BundleData!.PreviewFrame);
            Assert.Empty(Errors);
        }
        finally
        {
            birds.PreviewFrame = false;
        }
    }
}
