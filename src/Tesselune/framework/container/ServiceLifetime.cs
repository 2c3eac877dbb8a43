namespace Tesselune.Framework.Container;

/// <summary>How long an instance made by the container lives.</summary>
public enum ServiceLifetime
{
    Singleton = 0,
    Scoped = 1,
    Transient = 2,
}
