/*
 * Checks that a key claimed by an object reports its presses to that object alone, and that the
 * claim ends when the same object releases it.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Input;

public sealed class KeyClaimTests : EngineTestBase
{
    private readonly object _ad = new();

    [Fact]
    public void AClaimedPressIsTheClaimantsAloneEvenWhenItGivesTheKeyBackInThatFrame()
    {
        Engine.Input.ClaimKey(KeyCode.Escape, _ad);
        InputFeed.SetKey(KeyCode.Escape, true);
        InputFeed.SetKey(KeyCode.Escape, false);
        InputFeed.Step(0);

        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape, _ad));
        // Giving the key back does not reveal the current press: others still read false this
        // frame, so one press cannot be acted on twice.
        Engine.Input.ReleaseKey(KeyCode.Escape, _ad);
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));

        InputFeed.Step(0);
        // A new press after the release is open to both forms of the question, with or without an
        // owner.
        InputFeed.SetKey(KeyCode.Escape, true);
        InputFeed.Step(0);
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape, _ad));
    }

    [Fact]
    public void OnlyTheClaimantGivesTheKeyBack()
    {
        Engine.Input.ClaimKey(KeyCode.Escape, _ad);
        Engine.Input.ReleaseKey(KeyCode.Escape, new object());
        InputFeed.SetKey(KeyCode.Escape, true);
        InputFeed.Step(0);

        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape, new object()));
    }
}
