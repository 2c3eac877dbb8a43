using System;

namespace Tesselune.Engine;

/// <summary>Base of attributes that mark fields for the editor's property drawers; nothing reads them at run time.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class PropertyAttribute : Attribute
{
    /// <summary>The order in which drawers of several attributes on one field apply.</summary>
    public int order { get; set; }
}
