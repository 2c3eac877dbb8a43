using System;

namespace Modules.Advertising;

/// <summary>Marks a settings field with the ad kinds it serves, for the settings editor; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModuleAttribute : Attribute
{
    public ModuleAttribute(AdModule adModuleType)
    {
        AdModuleType = adModuleType;
    }

    public AdModule AdModuleType { get; }
}
