using System;

namespace Tesselune.ArtworkTool;

/// <summary>A mistake in what the tool was asked to do; shown to the user as one line.</summary>
public sealed class ToolException : Exception
{
    public ToolException(string message)
        : base(message)
    {
    }
}
