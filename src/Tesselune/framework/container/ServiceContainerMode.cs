namespace Tesselune.Framework.Container;

/// <summary>Threading mode of a container; only the multi-threaded run-time mode exists.</summary>
public enum ServiceContainerMode
{
    RuntimeMultiThread = 0,
}
