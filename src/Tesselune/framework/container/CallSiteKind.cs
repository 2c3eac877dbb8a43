namespace Tesselune.Framework.Container;

/// <summary>The kinds of call site.</summary>
public enum CallSiteKind
{
    Transient = 0,
    Scope = 1,
    Singleton = 2,
    Activator = 3,
    Constructor = 4,
    Constant = 5,
    Factory = 6,
}
