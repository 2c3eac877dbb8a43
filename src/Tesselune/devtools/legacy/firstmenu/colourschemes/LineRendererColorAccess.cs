/*
 * Gives a LineRenderer two colour slots, start and end, and a gradient. A target of another kind,
 * null included, is skipped on writing and yields null on reading, which ColorScheme treats as an
 * error when it takes its snapshot.
 */
using Tesselune.Engine;

namespace ColorSchemeEditor;

public class LineRendererColorAccess : IColorAccess
{
    public bool IsGradientApplicable => true;

    public int ColorsCount => 2;

    public void SetColor(EngineObject? target, Color[] colors)
    {
        if (target is not LineRenderer line || colors.Length == 0)
        {
            return;
        }

        // A single colour changes only the start; the end keeps its own.
        line.startColor = colors[0];
        if (colors.Length > 1)
        {
            line.endColor = colors[1];
        }
    }

    public Color[]? GetColor(EngineObject? target) => target is LineRenderer line ? new[] { line.startColor, line.endColor } : null;

    /// <summary>
    /// Any index but 0 is named as the end.
    /// </summary>
    public string GetColorFieldNameByIndex(int index) => index == 0 ? "StartColor" : "EndColor";

    public void SetGradient(EngineObject? target, Gradient gradient)
    {
        if (target is LineRenderer line)
        {
            line.colorGradient = gradient;
        }
    }

    public Gradient? GetGradient(EngineObject? target) => target is LineRenderer line ? line.colorGradient : null;
}
