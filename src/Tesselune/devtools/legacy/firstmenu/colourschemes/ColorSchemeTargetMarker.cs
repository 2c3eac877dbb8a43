using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>Marks a component to be coloured by every scheme whose target number matches.</summary>
public class ColorSchemeTargetMarker : Behaviour
{
    public EngineObject? target;
    public int id;

    public EngineObject? Target
    {
        get => target;
        set => target = value;
    }

    public int Id
    {
        get => id;
        set => id = value;
    }
}
