namespace Tesselune.Engine;

/// <summary>
/// The colours of a line: a gradient along it, whose ends are its start and end colours. The engine keeps them for
/// the code that colours lines; it draws no lines itself.
/// </summary>
public sealed class LineRenderer : Component
{
    private Gradient _gradient = new();

    public Gradient colorGradient
    {
        get => _gradient;
        set => _gradient = value ?? new Gradient();
    }

    public Color startColor
    {
        get => _gradient.Evaluate(0f);
        set => SetEnds(value, endColor);
    }

    public Color endColor
    {
        get => _gradient.Evaluate(1f);
        set => SetEnds(startColor, value);
    }

    private void SetEnds(Color start, Color end)
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(start, 0f), new GradientColorKey(end, 1f) },
            new[] { new GradientAlphaKey(start.a, 0f), new GradientAlphaKey(end.a, 1f) });
        _gradient = gradient;
    }
}
