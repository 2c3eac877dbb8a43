/*
 * Runs the glare and glow effects frame by frame and reads what they leave in the material's
 * floats and the transform's scale. Effects are either started by hand as routines or, for the
 * label, left to run by themselves, and the tests sample them after fixed time steps. The video
 * badge, which has no animation here, is checked through its text, lock and visibility.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

public sealed class GlareAndGlowTests : EngineTestBase
{
    /// <summary>
    /// The glare is sampled at this step; the slower effects use 0.1 s frames to cover several
    /// seconds in few steps.
    /// </summary>
    private const float FRAME = 1f / 60f;

    [Fact]
    public void AGlareSwellsShinesAndSweepsThenRestsAtItsStart()
    {
        var glare = Piece().AddComponent<BaseGlare>();
        var maxScale = 0f;
        var maxShine = 0f;
        var minOffset = 1f;
        var routine = glare.StartRoutine(glare.StartEffect());
        var frames = 0;
        // The cap of 120 frames, two seconds, stops a routine that never ends from hanging the
        // test; the duration check below then fails.
        while (!routine.isDone && frames++ < 120)
        {
            EngineLoop.RunFrames(1, FRAME);
            maxScale = Mathf.Max(maxScale, glare.transform.localScale.x);
            maxShine = Mathf.Max(maxShine, glare.Material.GetFloat("_Shine"));
            minOffset = Mathf.Min(minOffset, glare.Material.GetFloat("_Offset"));
        }

        // At 60 frames a second this allows 24 to 30 frames.
        Assert.InRange(frames * FRAME, 0.4f, 0.5f);
        // The swell peaks at 7/6, about 1.167; the lower bound leaves room for a peak that falls
        // between two frames.
        Assert.InRange(maxScale, 1.15f, 7f / 6f + 1e-4f);
        Assert.InRange(maxShine, 0.9f, 1f);
        Assert.Equal(Vector3.one, glare.transform.localScale);
        Assert.Equal(-1f, glare.Material.GetFloat("_Offset"));
        Assert.Equal(0f, glare.Material.GetFloat("_Shine"));
    }

    [Fact]
    public void TheGlareTakesOverItsRendererWithItsOwnCopy()
    {
        var piece = Piece();
        // The piece is inactive while the glare is added and given its renderer, so the renderer
        // is already set when the piece is activated.
        piece.SetActive(false);
        var glare = piece.AddComponent<BaseGlare>();
        glare.MeshRenderer = piece.GetComponent<MeshRenderer>();
        piece.SetActive(true);

        Assert.Same(glare.Material, glare.MeshRenderer!.sharedMaterial);
        // The material must differ from the loaded resource, or one glare's offset and shine would
        // show on everything that uses it.
        Assert.NotSame(Resources.Load<Material>(BaseGlare.MATERIAL), glare.Material);
        Assert.Equal(-1f, glare.Material.GetFloat("_Offset"));
    }

    /// <summary>
    /// With 0.3 s to the peak, the values fit a rise of (t / 0.3)^4, so 0.09 gives 0.3^4 = 0.0081,
    /// and a fall of 1 - ((t - 0.3) / 0.3)^2. The fall is not clamped: 0.7 gives 1 - (4/3)^2 =
    /// -0.7778.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.09f, 0.0081f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.7f, -0.7778f)]
    public void GlowPulseCurve(float t, float value)
    {
        var glow = Piece().AddComponent<BaseGlow>();

        glow.SetGlow(t, 0f, 1f, 0.3f);

        Assert.Equal(value, glow.Material.GetFloat("_Alpha"), 3);
    }

    [Fact]
    public void AGlowPulsesTwiceThenRestsFiveSeconds()
    {
        var glow = Piece().AddComponent<BaseGlow>();
        glow.StartRoutine(glow.StartEffect());
        var values = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            // Read before the frame runs, so values[i] is the alpha after i frames.
            values.Add(glow.Material.GetFloat("_Alpha"));
            EngineLoop.RunFrames(1, 0.1f);
        }

        // Frames of 0.1 s: the pulses peak 0.7 s apart, then about five seconds hold 0, and the pair comes again.
        Assert.Equal(1f, values[4], 3);
        Assert.Equal(1f, values[11], 3);
        // The search starts at 14, after both pulses; if no later pulse came, the index would be
        // -1 and fail the range check.
        var next = values.FindIndex(14, v => v != 0f);
        Assert.InRange(next, 64, 70);
        Assert.All(values.GetRange(14, next - 14), v => Assert.Equal(0f, v));
        Assert.Equal(1f, values.GetRange(next, 14).Max(), 3);
    }

    [Fact]
    public void ALabelGlaresEveryPeriod()
    {
        var label = new SceneObject("label").AddComponent<TextLabel>();
        var glare = label.sceneObject.AddComponent<LabelGlare>();
        glare.period = 1f;
        var starts = 0;
        var swelling = false;
        for (var i = 0; i < 35; i++)
        {
            EngineLoop.RunFrames(1, 0.1f);
            var now = label.transform.localScale.x > 1f;
            // Only the change from resting to swollen counts, so a swell that lasts several frames
            // is one start. 35 frames of 0.1 s hold three full periods of one second.
            starts += now && !swelling ? 1 : 0;
            swelling = now;
        }

        Assert.Equal(3, starts);
    }

    [Fact]
    public void TheVideoBadgeCountsWatchedVideos()
    {
        var badge = new SceneObject("badge").AddComponent<VideoLabel>();
        badge.Label = new SceneObject("count").AddComponent<TextLabel>();
        badge.Label.transform.SetParent(badge.transform);

        // The first argument is the number of videos still to watch: 2 left of 3 reads "1/3", and
        // 0 left unlocks and hides the badge.
        badge.SetCounter(2, 3);
        Assert.Equal("1/3", badge.Label.Text);
        Assert.True(badge.Locked);
        Assert.True(badge.sceneObject.activeSelf);

        badge.SetCounter(0, 3);
        Assert.False(badge.Locked);
        Assert.False(badge.sceneObject.activeSelf);
    }

    private static SceneObject Piece()
    {
        var piece = new SceneObject("piece");
        piece.AddComponent<MeshFilter>();
        piece.AddComponent<MeshRenderer>();
        return piece;
    }
}
