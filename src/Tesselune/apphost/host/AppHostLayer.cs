namespace Modules.Strata;

/// <summary>The layer of a plug-in or lifecycle handler: plain integers, higher layers first.</summary>
public enum AppHostLayer
{
    Application = 0,
    Default = 0,
    PreApplication = 10,
    PostInternal = 90,
    Internal = 100,
}
