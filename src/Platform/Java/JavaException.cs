using System;

namespace Tesselune.Platform.Java;

/// <summary>A failure on the Java side (a missing class or method, or an exception thrown by a Java method) as the caller sees it.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message)
        : base(message)
    {
    }

    public JavaException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
