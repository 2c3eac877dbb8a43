using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>An accessor shipped as a settings asset, for kinds the built-in ones do not serve; this base colours nothing.</summary>
public class SchemeAdapter : SettingsAsset, IColorAccess
{
    public virtual bool IsGradientApplicable => false;

    public virtual int ColorsCount => 1;

    public virtual void SetColor(EngineObject? target, Color[] colors)
    {
    }

    public virtual Color[]? GetColor(EngineObject? target) => null;

    public virtual string GetColorFieldNameByIndex(int index) => "Color";

    public virtual void SetGradient(EngineObject? target, Gradient gradient)
    {
    }

    public virtual Gradient? GetGradient(EngineObject? target) => null;
}
