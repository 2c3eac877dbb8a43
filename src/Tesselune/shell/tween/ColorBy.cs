namespace Tween;

/// <summary>Changes the target's colour by an amount per channel.</summary>
public class ColorBy : TweenInterval
{
    private float _sr;
    private float _sg;
    private float _sb;
    private float _sa;
    private float _dr;
    private float _dg;
    private float _db;
    private float _da;
    private readonly ColorChannels _channels;

    public ColorBy(float r, float g, float b, float a, float duration)
        : base(duration)
    {
        _dr = r;
        _dg = g;
        _db = b;
        _da = a;
        _channels = (r != 0f ? ColorChannels.R : 0) | (g != 0f ? ColorChannels.G : 0) | (b != 0f ? ColorChannels.B : 0) | (a != 0f ? ColorChannels.A : 0);
    }

    /// <summary>Changes given in 0..255 steps.</summary>
    public ColorBy(int r, int g, int b, int a, float duration)
        : this(r / 255f, g / 255f, b / 255f, a / 255f, duration)
    {
    }

    private protected ColorBy(float duration, ColorChannels channels)
        : base(duration)
    {
        _channels = channels;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        // One read per channel, as a colour source may compute its colour on each read.
        _sr = target.Color.r;
        _sg = target.Color.g;
        _sb = target.Color.b;
        _sa = target.Color.a;
    }

    public override void Update(float f)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        var c = target.Color;
        var channels = _channels;
        if ((channels & ColorChannels.R) != 0)
        {
            c.r = _sr + _dr * f;
        }

        if ((channels & ColorChannels.G) != 0)
        {
            c.g = _sg + _dg * f;
        }

        if ((channels & ColorChannels.B) != 0)
        {
            c.b = _sb + _db * f;
        }

        if ((channels & ColorChannels.A) != 0)
        {
            c.a = _sa + _da * f;
        }

        target.Color = c;
    }

    /// <summary>Sets the change of every channel to end − start; used by the tweens that go to an end colour.</summary>
    private protected void ChangeTo(float r, float g, float b, float a)
    {
        _dr = r - _sr;
        _dg = g - _sg;
        _db = b - _sb;
        _da = a - _sa;
    }
}
