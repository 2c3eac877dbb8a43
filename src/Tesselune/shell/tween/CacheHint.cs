using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tween;

/// <summary>Asks the processor to start loading an object's first lines before the walk reaches it.</summary>
internal static class CacheHint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Touch(object? o)
    {
        if (Sse.IsSupported && o is not null)
        {
            // Only an address for the hint: a prefetch never faults, so an object the collector moved meanwhile costs
            // nothing but a wasted load.
            var p = (byte*)Unsafe.As<object, nint>(ref o);
            Sse.Prefetch0(p);
            Sse.Prefetch0(p + 64);
        }
    }
}
