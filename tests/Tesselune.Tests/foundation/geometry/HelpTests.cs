using System;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Tesselune.Tests.Framework;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class HelpTests : IDisposable
{
    private const float FRAME = 0.05f;

    public HelpTests()
    {
        EngineLoop.Reset();
        _ = Game.Instance;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData(9999999, "9.999.999")]
    [InlineData(1234567, "1.234.567")]
    [InlineData(10000000, "10KK")]
    [InlineData(12345678, "12KK")]
    [InlineData(0, "0")]
    [InlineData(-1500, "-1.500")]
    public void Money(int money, string text)
    {
        Assert.Equal(text, Help.FormatMoney(money));
    }

    [Theory]
    [InlineData("out", 2f, 10f)]
    [InlineData("in", -1f, 0f)]
    [InlineData("inout", 0.5f, 5f)]
    [InlineData("smooth", 0.5f, 5f)]
    [InlineData("out", 0.5f, 7.0710678f)]
    [InlineData("in", 0.5f, 2.9289322f)]
    [InlineData("inout", 0.25f, 1.5625f)]
    [InlineData("smooth", 0.25f, 1.03515625f)]
    public void Easing(string kind, float t, float expected)
    {
        var value = kind switch
        {
            "out" => Help.LerpOut(0f, 10f, t),
            "in" => Help.LerpIn(0f, 10f, t),
            "inout" => Help.LerpInOut(0f, 10f, t),
            _ => Help.LerpInOutSmooth(0f, 10f, t),
        };

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void Versions_enums_and_parsing()
    {
        Assert.Equal(new Version(1, 2, 3), Help.ToVersion("1.2.3"));
        Assert.Throws<FormatException>(() => Help.ToVersion("1.x"));
        Assert.Equal(new[] { DayOfWeek.Sunday, DayOfWeek.Monday }, Help.GetEnumValues<DayOfWeek>()[..2]);
        Assert.Equal(new[] { Signed.Low, Signed.Zero, Signed.High }, Help.GetEnumValues<Signed>());
        Assert.Equal(7, Help.ParseInt("x", 7));
        Assert.Equal(2.5f, Help.ParseFloat("2.5", 0f));
    }

    private enum Signed
    {
        Zero = 0,
        High = 5,
        Low = -3,
    }

    [Fact]
    public void Inner_bounce_squeezes_then_ends_at_one_whatever_the_scale_before()
    {
        var node = new SceneObject("button");
        node.transform.localScale = new Vector3(2f, 2f, 3f);

        // A tween starts moving in the frame after the one it was added in.
        Help.BounceInner(node.transform);
        EngineLoop.RunFrames(3, FRAME);
        Assert.Equal(0.8f, node.transform.localScale.x, 3);

        EngineLoop.RunFrames(10, FRAME);
        Assert.Equal(new Vector3(1f, 1f, 3f), node.transform.localScale);
    }

    [Fact]
    public void A_new_bounce_replaces_the_one_under_way()
    {
        var node = new SceneObject("button");
        Help.BounceInner(node.transform);
        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(0.9f, node.transform.localScale.x, 3);

        // Restarted from 0.9, the squeeze is half way after one step; the first one would have reached 0.8.
        Help.BounceInner(node.transform);
        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(0.85f, node.transform.localScale.x, 3);

        Help.BounceOuter(node.transform);
        EngineLoop.RunFrames(7, FRAME);
        Assert.Equal(1.2f, node.transform.localScale.x, 3);

        EngineLoop.RunFrames(9, FRAME);
        Assert.Equal(1f, node.transform.localScale.x, 4);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void Fly_away_text_rises_and_fades_then_goes(float shift)
    {
        var font = Resources.Load<Font>("Fonts/PT_Sans-Regular")!;
        Help.FlyAway("+5", font, 40, new Color(1f, 0.5f, 0f, 1f), new Vector3(1f, 2f, 0f), shift);
        var label = EngineObject.FindObjectsOfType<TextLabel>()[0];
        Assert.Equal(Help.FLY_AWAY_NAME, label.sceneObject.name);

        EngineLoop.RunFrames(15, FRAME);
        Assert.Equal(0.5f, label.Color.a, 1);
        Assert.Equal(new Color(1f, 0.5f, 0f, label.Color.a), label.Color);
        Assert.Equal(1f, label.transform.position.x, 4);
        Assert.InRange(label.transform.position.y, shift == 0f ? 2f : 3.5f, shift == 0f ? 2f : 4f);
        Assert.Equal("+5", label.Text);

        EngineLoop.RunFrames(20, FRAME);
        Assert.False(label.IsAlive);
    }
}
