namespace Tesselune.Engine;

/// <summary>The start and end colours of a trail; the engine keeps them for the code that colours trails and draws none itself.</summary>
public sealed class TrailRenderer : Component
{
    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;
}
