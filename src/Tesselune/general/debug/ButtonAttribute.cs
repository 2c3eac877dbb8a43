using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Marks a field the editor draws as a button.</summary>
public class ButtonAttribute : PropertyAttribute
{
}
