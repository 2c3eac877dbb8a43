namespace Tesselune.Engine;

/// <summary>The state behind a <see cref="Scene"/> handle.</summary>
internal sealed class SceneData
{
    private static int s_nextHandle;

    public SceneData(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = ++s_nextHandle;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public int Handle { get; }

    public bool IsLoaded { get; set; }

    /// <summary>True for the hidden scene that holds objects kept across loads.</summary>
    public bool KeepsAcrossLoads { get; init; }

    // A field, not a property: the list is a struct changed in place.
    public SiblingList<SceneObject> Roots = new();
}
