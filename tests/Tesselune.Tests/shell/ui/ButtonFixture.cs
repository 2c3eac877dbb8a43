using System.Collections.Generic;
using Tesselune.Engine;

using Tesselune.Shell.Sound;

namespace Tesselune.Tests.Shell.UI;

/// <summary>
/// The core with its world camera showing one unit per game pixel, a sound manager, the default button sound,
/// and fingers that go down and lift on game pixels relative to the screen's centre.
/// </summary>
public abstract class ButtonFixture : EngineTestBase
{
    public const string BUTTON_SFX = "Audio/SFX/ui_button";

    protected ButtonFixture()
    {
        Tesselune.Shell.CoreTemplate.Register(false);
        Tesselune.Shell.Game.Instance!.WorldCamera!.orthographicSize = Screen.height / 2f;
        Sound = Tesselune.Shell.CoreTemplate.BuildSoundManager().GetComponent<SoundManager>()!;
        Tesselune.Shell.Game.DefaultButtonSfxs = new List<AudioClip?> { Resources.Load<AudioClip>(BUTTON_SFX) };
        EngineLoop.RunFrames(1);
    }

    protected SoundManager Sound { get; }

    protected static Vector2 Centre => new(Screen.width / 2f, Screen.height / 2f);

    protected static void Down(Vector2 offset, int finger = 0)
    {
        InputFeed.Begin(finger, Centre + offset);
        EngineLoop.Step(1f / 60f);
    }

    protected static void Up(Vector2 offset, int finger = 0)
    {
        InputFeed.End(finger, Centre + offset);
        EngineLoop.Step(1f / 60f);
    }

    protected static void Tap(Vector2 offset = default)
    {
        Down(offset);
        Up(offset);
        EngineLoop.Step(1f / 60f);
    }
}
