using System;

namespace Assertions;

/// <summary>A failed expectation; its trace leaves out the frames of methods hidden from the debugger.</summary>
public class AssertionException : Exception
{
    private string? stacktrace;

    public AssertionException(string message)
        : base(message)
    {
    }

    public override string? StackTrace => stacktrace ??= this.GetStackTraceWithoutHiddenMethods();
}
