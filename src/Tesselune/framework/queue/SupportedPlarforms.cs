using System;

namespace Modules.General.InitializationQueue;

/// <summary>The stores a configured service starts for.</summary>
[Flags]
public enum SupportedPlarforms
{
    None = 0,
    iOS = 1,
    Google = 2,
    Huawei = 4,
    Amazon = 8,
    WebGl = 16,
    All = 31,
}
