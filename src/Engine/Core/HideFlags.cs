using System;

namespace Tesselune.Engine;

/// <summary>How an object is shown, saved and unloaded; kept for engine parity, the hierarchy view honours HideInHierarchy.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSaveInEditor = 4,
    NotEditable = 8,
    DontSaveInBuild = 16,
    DontUnloadUnusedAsset = 32,
    DontSave = 52,
    HideAndDontSave = 61,
}
