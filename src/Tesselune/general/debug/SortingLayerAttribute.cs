namespace Tesselune.General;

/// <summary>Marks a field the editor picks from the sorting layers.</summary>
public class SortingLayerAttribute : PropertyValueAttribute
{
    public SortingLayerAttribute(string? propertySetter)
        : base(propertySetter)
    {
    }
}
