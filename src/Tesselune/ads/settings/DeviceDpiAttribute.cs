using System;

namespace Modules.Advertising;

/// <summary>Marks a settings field that counts only under one screen-density choice, for the settings editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DeviceDpiAttribute : Attribute
{
    public DeviceDpiAttribute(CustomBannerSettings.DeviceDPI dpiType)
    {
        DpiType = dpiType;
    }

    public CustomBannerSettings.DeviceDPI DpiType { get; }
}
