/*
 * Checks an expectation and throws AssertionException when it fails; a check that passes has no
 * effect. A message given by the caller replaces the default text, and only a null message falls
 * back to it. The methods carry DebuggerHidden because AssertionException drops frames with that
 * attribute from its StackTrace, which then points at the calling code.
 */
using System.Diagnostics;

namespace Assertions;

/// <summary>Raises <see cref="AssertionException"/> for failed expectations; its own frames stay out of the trace.</summary>
public static class Assert
{
    [DebuggerHidden]
    public static void IsTrue(bool condition, string? message = null)
    {
        if (!condition)
        {
            throw new AssertionException(message ?? "Assertion exception.\nExpected: 'true'\nBut was: 'false'");
        }
    }

    [DebuggerHidden]
    public static void IsNull(object? obj, string? message = null)
    {
        if (obj != null)
        {
            throw new AssertionException(message ?? string.Format("Assertion exception.\nExpected: 'null'\nBut was: '{0}'", obj));
        }
    }

    [DebuggerHidden]
    public static void IsNotNull(object? obj, string? message = null)
    {
        if (obj == null)
        {
            throw new AssertionException(message ?? "Assertion exception.\nExpected: 'not null'\nBut was: 'null'");
        }
    }

    /// <summary>
    /// The actual value comes first: AreEquals(2, 3) reports Expected: '3' and But was: '2'.
    /// </summary>
    [DebuggerHidden]
    public static void AreEquals(int actual, int expected, string? message = null)
    {
        if (actual != expected)
        {
            throw new AssertionException(message ?? string.Format("Assertion exception.\nExpected: '{0}'\nBut was: '{1}'", expected, actual));
        }
    }

    [DebuggerHidden]
    public static void Throw(string? message)
    {
        throw new AssertionException(message ?? "Assertion exception was thrown explicitly.");
    }
}
