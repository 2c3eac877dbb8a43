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
            // nothing but a wasted load. A box's only field lies where every object's fields begin, one word after its
            // type, which every call on it reads first.
            var start = (byte*)Unsafe.AsPointer(ref Unsafe.As<StrongBox<byte>>(o).Value) - sizeof(nint);
            Sse.Prefetch0(start);
            Sse.Prefetch0(start + 64);
        }
    }
}
