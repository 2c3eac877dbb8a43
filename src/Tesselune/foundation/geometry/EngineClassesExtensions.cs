using Tesselune.Engine;
using Tesselune.General;

namespace Tesselune.Foundation.Geometry;

/// <summary>The game's own transform helper, the same as the module set's.</summary>
public static class EngineClassesExtensions
{
    /// <summary>Stretches a rect transform over its parent; other transforms are left alone.</summary>
    public static void FillParent(this Transform transform) => EngineClassesExtension.FillParent(transform);
}
