/*
 * Exercises a scale button through simulated touches and direct presses. The constructor puts the
 * button at the world origin, which the fixture's camera shows at the screen's centre, and lets
 * its events write words into one list. The tests then compare that list, so they check the order
 * and number of events as well as their presence. Time moves only when a test or a touch helper
 * steps the engine, which is why the frame counts between touch and assertion matter.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;
using Tesselune.Tests.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

public sealed class ButtonTests : ButtonFixture
{
    /// <summary>
    /// Shared log of the button's events in the order they were raised; xunit builds a new instance
    /// per test case, so it starts empty each time.
    /// </summary>
    private readonly List<string> _events = new();
    private readonly ScaleButton _button;

    public ButtonTests()
    {
        _button = new SceneObject("button").AddComponent<ScaleButton>();
        // The number of active sounds is read inside the handler, so "down 1" proves the sound had
        // started before the press effect was raised.
        _button.OnPressEffect += (_, _) => _events.Add("down " + Sound.ActiveSfx.Count);
        _button.OnReleaseEffect += (_, _) => _events.Add("up");
        _button.OnPressed += (sender, _) => _events.Add(ReferenceEquals(sender, _button) ? "pressed" : "pressed by another");
        _button.OnRequirementFail += (_, _) => _events.Add("refused");
    }

    [Fact]
    public void ATapSoundsOnTouchDownAndPressesOnce()
    {
        Down(Vector2.zero);
        Assert.Equal(new[] { "down 1" }, _events);
        Assert.Equal(ButtonFixture.BUTTON_SFX.Split('/')[^1], Sound.ActiveSfx[0].name);

        Up(Vector2.zero);
        EngineLoop.Step(1f / 60f);
        Assert.Equal(new[] { "down 1", "up", "pressed" }, _events);
    }

    /// <summary>
    /// The area reaches 45 units to each side of the centre and one unit is one pixel, so an offset
    /// of 44 hits and one of 47 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(44f, -44f, true)]
    [InlineData(47f, 0f, false)]
    [InlineData(0f, -47f, false)]
    public void AButtonWithNothingToShowTakesA90By90TouchArea(float x, float y, bool pressed)
    {
        var box = Assert.IsType<BoxCollider2D>(_button.Collider);
        Assert.Equal(new Vector2(90f, 90f), box.size);
        Assert.True(box.isTrigger);

        Tap(new Vector2(x, y));

        Assert.Equal(pressed, _events.Contains("pressed"));
    }

    [Fact]
    public void ARefusingRequirementFailsTheTapAfterTheSound()
    {
        _button.PressRequirement = () => false;

        Tap();
        Assert.Equal(new[] { "down 1", "up", "refused" }, _events);

        // The requirement still refuses here, so the "pressed" entry shows that Press(false) goes
        // past it.
        _button.Press(false);
        Assert.Equal("pressed", _events[^1]);
    }

    [Fact]
    public void NoTouchReachesAButtonWhileTouchIsOff()
    {
        Tesselune.Shell.Game.Instance!.ActiveTouch = false;

        Tap();

        Assert.Empty(_events);
    }

    [Fact]
    public void SoundsFollowTheButtonsSettings()
    {
        _button.DisableSfx = true;
        Tap();
        _button.DisableSfx = false;
        _button.PressedSfx = "Audio/SFX/wrong";
        Tap();
        // The first tap must leave no sound behind, otherwise the second would log "down 2"; the
        // clip's name then shows that the new path was used.
        EngineLoop.RunFrames(1);

        Assert.Equal(new[] { "down 0", "up", "pressed", "down 1", "up", "pressed" }, _events);
        Assert.Equal("wrong", Sound.ActiveSfx[0].name);
    }

    [Fact]
    public void TheViewSqueezesOnTheSecondStepAndSpringsBackWithinTheReleaseTime()
    {
        // Down runs one step itself, which leaves the scale at 1; the squeeze to 0.95 appears on
        // the step after it.
        Down(Vector2.zero);
        Assert.Equal(1f, _button.transform.localScale.x);
        EngineLoop.Step(1f / 60f);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), _button.transform.localScale);

        Up(Vector2.zero);
        EngineLoop.RunFrames(3);
        var midway = _button.transform.localScale.x;
        Assert.InRange(midway, 0.951f, 0.9999f);

        // A touch-down during the spring stops it and squeezes at once.
        Down(Vector2.zero);
        EngineLoop.Step(1f / 60f);
        Assert.Equal(0.95f, _button.transform.localScale.x);
        Up(Vector2.zero);
        // With the step inside Up this makes 14 frames after the lift, enough for the spring to be
        // back at full size.
        EngineLoop.RunFrames(13);
        Assert.Equal(1f, _button.transform.localScale.x, 4);
    }

    [Fact]
    public void APressThatStartsASceneSwitchKeepsTheButtonBusyUntilItEnds()
    {
        SceneRegistry.Register("Screen", () => new SceneObject("Screen").AddComponent<ProbeScreen>());
        // The new screen's entry stays open until FinishIn is called, so the test decides when the
        // switch ends.
        ProbeScreen.AutoFinish = false;
        var presses = 0;
        _button.OnPressed += (_, _) =>
        {
            if (++presses == 1)
            {
                // Touch is left on during the switch, so the second tap is swallowed by the busy
                // button and not by a global touch lock.
                SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition("Screen", null, null) { DisableTouch = false });
            }
        };

        Tap();
        Tap();
        _button.Press(true);
        Assert.Equal(1, presses);
        Assert.True(_button.IsBusy);

        EngineObject.FindObjectOfType<ProbeScreen>()!.FinishIn();
        EngineLoop.RunFrames(2);
        Assert.False(_button.IsBusy);
        Tap();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void APaymentHeldByTheHandlerKeepsTheButtonBusy()
    {
        var paying = false;
        var presses = 0;
        _button.OnPressed += (_, _) =>
        {
            presses++;
            paying = true;
            // The button stays busy as long as the condition gives true; once paying is false, the
            // next tap counts without extra frames in between.
            _button.HoldWhile(() => paying);
        };

        Tap();
        Tap();
        Assert.Equal(1, presses);

        paying = false;
        Tap();
        Assert.Equal(2, presses);
    }
}
