using System.Collections.Generic;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Depth clears that cameras asked for, per target, held back until something drawn there reads or writes depth.
/// Flat 2D drawing never touches the depth buffer, and clearing a full-screen one is a pass of its own on a
/// software rasteriser; until a draw uses depth, the buffer is as good as cleared.
/// </summary>
internal sealed class PendingDepthClears
{
    private readonly HashSet<uint> _pending = new();

    public void Ask(uint target) => _pending.Add(target);

    /// <summary>True once after a clear was asked for the target: the caller clears its depth now.</summary>
    public bool Take(uint target) => _pending.Remove(target);
}
