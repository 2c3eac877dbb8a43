using System;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Marks a text field that holds the path of a resource of the given type.</summary>
public class ResourceLinkAttribute : PropertyAttribute
{
    public readonly Type resourceType;

    public ResourceLinkAttribute()
        : this(typeof(EngineObject))
    {
    }

    public ResourceLinkAttribute(Type resourceType)
    {
        this.resourceType = resourceType;
    }
}
