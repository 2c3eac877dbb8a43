using System;

namespace Tesselune.Shell.Text;

/// <summary>The work a label owes its next update.</summary>
[Flags]
public enum DirtyFlags
{
    None = 0,
    Mesh = 1,
    Material = 2,
    All = 3,
}
