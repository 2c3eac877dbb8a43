/*
 * Turns an absolute end colour into the per-channel change that ColorBy applies. The end is kept
 * apart from that change, so each Start can work out a new difference from the colour the target
 * has then.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Blends the target's colour from its colour at start to an end colour on the chosen channels.</summary>
public class ColorTo : ColorBy
{
    private readonly float _er;
    private readonly float _eg;
    private readonly float _eb;
    private readonly float _ea;

    public ColorTo(float r, float g, float b, float a, float duration, ColorChannels channels = ColorChannels.RGBA)
        : base(duration, channels)
    {
        _er = r;
        _eg = g;
        _eb = b;
        _ea = a;
    }

    /// <summary>An end colour given in 0..255 steps.</summary>
    public ColorTo(int r, int g, int b, int a, float duration, ColorChannels channels = ColorChannels.RGBA)
        : this(r / 255f, g / 255f, b / 255f, a / 255f, duration, channels)
    {
    }

    public ColorTo(Color color, float duration, ColorChannels channels = ColorChannels.RGBA)
        : this(color.r, color.g, color.b, color.a, duration, channels)
    {
    }

    public ColorTo(Color32 color, float duration, ColorChannels channels = ColorChannels.RGBA)
        : this(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f, duration, channels)
    {
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        // Needs the start colour that base.Start has just read: from red 0.2 to an end of 1 the
        // change is 0.8, so f = 0.5 writes 0.6.
        ChangeTo(_er, _eg, _eb, _ea);
    }
}
