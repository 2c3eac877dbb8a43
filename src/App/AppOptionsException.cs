using System;

namespace Tesselune.App;

/// <summary>A bad command line; the message is the one line shown to the user.</summary>
public sealed class AppOptionsException : Exception
{
    public AppOptionsException(string message)
        : base(message)
    {
    }
}
