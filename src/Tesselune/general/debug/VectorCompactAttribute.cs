using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Marks a vector field the editor draws on one line.</summary>
public class VectorCompactAttribute : PropertyAttribute
{
}
