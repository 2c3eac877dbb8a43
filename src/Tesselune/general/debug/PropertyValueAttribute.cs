using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Names the property through which the editor sets the marked field.</summary>
public class PropertyValueAttribute : PropertyAttribute
{
    private readonly string? _propertyName;

    public PropertyValueAttribute(string? propertySetter)
    {
        _propertyName = propertySetter;
    }

    public string? PropertyName => _propertyName;
}
