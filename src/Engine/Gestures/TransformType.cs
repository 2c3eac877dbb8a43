using System;

namespace Tesselune.Engine.Gestures;

/// <summary>What a transform gesture reports: moves of its fingers' centre, changes of their spread, or both.</summary>
[Flags]
public enum TransformType
{
    Translation = 1,
    Scaling = 2,
}
