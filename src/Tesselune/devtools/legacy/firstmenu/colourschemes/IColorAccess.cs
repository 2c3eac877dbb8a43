using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>Reads and writes the colours of one kind of object; an object of another kind is left alone.</summary>
public interface IColorAccess
{
    bool IsGradientApplicable { get; }

    int ColorsCount { get; }

    void SetColor(EngineObject? target, Color[] colors);

    Color[]? GetColor(EngineObject? target);

    string GetColorFieldNameByIndex(int index);

    void SetGradient(EngineObject? target, Gradient gradient);

    Gradient? GetGradient(EngineObject? target);
}
