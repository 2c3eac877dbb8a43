namespace Tesselune.Engine;

/// <summary>What Instantiate does with one field of a component.</summary>
public enum TemplateCopy
{
    /// <summary>[NonSerialized] fields and event handlers: the copy keeps what its own constructor made.</summary>
    Skipped = 0,

    /// <summary>Values, enumerations, structs and strings.</summary>
    Value = 1,

    /// <summary>Scene objects and components: the copy's own when inside the copied tree, the original's otherwise.</summary>
    Remapped = 2,

    /// <summary>Arrays and lists of values, engine objects or self-copying objects: a new one, its scene references remapped, its self-copying items copied.</summary>
    Collection = 3,

    /// <summary>Assets (a mesh, a texture, a font...) and fields marked <see cref="SharedOnCopyAttribute"/>: the same object.</summary>
    Shared = 4,

    /// <summary>Objects that can copy themselves (<see cref="System.ICloneable"/>): a copy of their own.</summary>
    Cloned = 5,

    /// <summary>
    /// Any other object, and private materials and meshes (which are caches by habit): not copied, so that no copy
    /// quietly shares it; such a field needs a mark that says which it is.
    /// </summary>
    Unmarked = 6,
}
