/*
 * Behaves exactly as the platform's CancellationTokenSource: the constructors hand their delay to
 * the base and Dispose only calls the base, so linking, cancelling and disposal follow its rules.
 */
using System;
using System.Threading;

namespace CrossPromo;

/// <summary>The module's cancellation source.</summary>
public class EngineCancellationTokenSource : CancellationTokenSource
{
    public EngineCancellationTokenSource()
    {
    }

    public EngineCancellationTokenSource(int millisecondsDelay)
        : base(millisecondsDelay)
    {
    }

    public EngineCancellationTokenSource(TimeSpan delay)
        : base(delay)
    {
    }

    protected override void Dispose(bool disposing) => base.Dispose(disposing);
}
