/*
 * Implements the accessor for kinds with one colour: Accepts narrows the target to T, and
 * subclasses supply only Read and Write. A target that is null or of another type is not written
 * and reads as null.
 */
using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>What the one-colour accessors share: the colour is the first of the array, or transparent black for none.</summary>
public abstract class SingleColorAccess<T> : IColorAccess
    where T : class
{
    public bool IsGradientApplicable => false;

    public int ColorsCount => 1;

    public void SetColor(EngineObject? target, Color[] colors)
    {
        if (Accepts(target) is { } accepted)
        {
            Write(accepted, colors.Length > 0 ? colors[0] : new Color(0f, 0f, 0f, 0f));
        }
    }

    public Color[]? GetColor(EngineObject? target) => Accepts(target) is { } accepted ? new[] { Read(accepted) } : null;

    public string GetColorFieldNameByIndex(int index) => "Color";

    /// <summary>
    /// ColorScheme passes a gradient to every accessor, so this must accept the call and do
    /// nothing.
    /// </summary>
    public void SetGradient(EngineObject? target, Gradient gradient)
    {
    }

    public Gradient? GetGradient(EngineObject? target) => null;

    /// <summary>
    /// An override can narrow the choice further; null means the target is not served.
    /// </summary>
    protected virtual T? Accepts(EngineObject? target) => target as T;

    protected abstract void Write(T target, Color color);

    protected abstract Color Read(T target);
}
