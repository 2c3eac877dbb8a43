using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>One finger picture of the tutorial: an open finger, or pressing down; its colour is tweened to fade it.</summary>
public class TutorialFinger : Behaviour
{
    public const string FINGER = "Finger";
    public const string FINGER_PRESS = "FingerPress";
    public const string FINGER_PRESSED = "FingerPressed";

    /// <summary>The picture; its material is the finger's own, so its colour can fade alone.</summary>
    public MeshRenderer? View;

    /// <summary>The frame shown.</summary>
    public string Frame { get; private set; } = FINGER;

    /// <summary>Shows a frame: the pressing frames draw the finger a little smaller, as if pushed into the glass.</summary>
    public void SetFrame(string frame)
    {
        Frame = frame;
        if (View is not null)
        {
            var s = frame switch
            {
                FINGER_PRESS => 0.92f,
                FINGER_PRESSED => 0.85f,
                _ => 1f,
            };
            View.transform.localScale = new Vector3(s, s, 1f);
        }
    }
}
