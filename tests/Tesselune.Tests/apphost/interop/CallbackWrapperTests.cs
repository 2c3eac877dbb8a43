/*
 * Tests the wrappers that turn a managed delegate into a pointer-sized value which native code
 * hands back, and their Java counterparts. Most tests take a value from a wrapper, call through it
 * and compare what the delegate wrote to _calls. They pin down when a wrapper is released: a
 * transient one by its first call, one without options by Dispose. The last two helpers support
 * the garbage collection test.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Modules.Strata.InteropServices.PInvoke;
using Xunit;
using Jni = Modules.Strata.InteropServices.AndroidJni;

namespace Tesselune.Tests.Apphost.Interop;

public sealed class CallbackWrapperTests
{
    private readonly List<string> _calls = new();

    [Fact]
    public void ATransientWrapperIsReachedByItsFirstCallOnly()
    {
        var wrapper = new BooleanCallbackWrapper(value => _calls.Add("got " + value));
        BooleanCallback callback = wrapper;

        // The first call releases the transient wrapper, so the second finds nothing and "got
        // False" is not recorded. Dispose must then cope with a wrapper already released.
        callback.callback(callback.ptr, true);
        callback.callback(callback.ptr, false);
        wrapper.Dispose();

        Assert.Equal(new[] { "got True" }, _calls);
        Assert.True(wrapper.IsTransient);
    }

    [Fact]
    public void AWrapperWithoutOptionsIsReachedUntilDisposed()
    {
        var wrapper = new Int32CallbackWrapper(value => _calls.Add("got " + value), CallbackWrapperOptions.None);
        var pointer = wrapper.ToIntPtr();
        // While the wrapper is registered, asking again gives the same value, so one Dispose is
        // enough to end it.
        Assert.Equal(pointer, wrapper.ToIntPtr());

        for (var i = 1; i <= 3; i++)
        {
            Int32CallbackWrapperBase.Invoke(pointer, i);
        }

        wrapper.Dispose();
        Int32CallbackWrapperBase.Invoke(pointer, 4);

        Assert.Equal(new[] { "got 1", "got 2", "got 3" }, _calls);
        // Asking after Dispose registers the wrapper anew under another value, so the stale
        // pointer does not come back to life.
        Assert.NotEqual(pointer, wrapper.ToIntPtr());
    }

    [Fact]
    public void ARegisteredWrapperOutlivesACollectionUntilReleased()
    {
        // The test holds just the callback value and a weak reference. If the wrapper survives the
        // first collection, its registration is what keeps it alive. The call releases it, and the
        // second collection can then reclaim it.
        var (callback, alive) = RegisterAndForget(_calls);
        Collect();

        Assert.True(alive.IsAlive);
        callback.callback(callback.ptr, "after a collection");
        Collect();

        Assert.Equal(new[] { "after a collection" }, _calls);
        Assert.False(alive.IsAlive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-77)]
    [InlineData(long.MaxValue)]
    public void ZeroForeignAndReleasedValuesReachNothing(long pointer)
    {
        VoidCallbackWrapperBase.Invoke((nint)pointer);
        StringCallbackWrapperBase.Invoke((nint)pointer, "x");
        var wrapper = new VoidCallbackWrapper(() => _calls.Add("void"));

        // A value of one wrapper type reaches no wrapper of another, and is released on the way.
        var old = wrapper.ToIntPtr();
        StringCallbackWrapperBase.Invoke(old, "x");
        VoidCallbackWrapperBase.Invoke(old);
        Assert.Empty(_calls);

        // The mismatched call above used up the old value, so a new one is needed before the
        // delegate can be reached.
        VoidCallbackWrapperBase.Invoke(wrapper.ToIntPtr());
        Assert.Equal(new[] { "void" }, _calls);
        // A static method needs no wrapper to be found again, so its callback carries 0 as its
        // pointer.
        Assert.Equal(0, VoidCallback.ForStaticMethod(_ => { }).ptr);
        Assert.Null(CallbackWrapper.FromIntPtr<VoidCallbackWrapperBase>(0));
        Assert.Equal("wrapper", Assert.Throws<ArgumentNullException>(() => (VoidCallback)(VoidCallbackWrapper)null!).ParamName);
    }

    [Fact]
    public void CallsFromManyThreadsReleaseATransientWrapperOnce()
    {
        var hits = 0;
        // The atomic increment matters: with a plain one, two threads both getting through could
        // still leave the count at 1. Parallel.For returns after all 64 calls, so the later read
        // needs no lock.
        var wrapper = new VoidCallbackWrapper(() => System.Threading.Interlocked.Increment(ref hits));
        var pointer = wrapper.ToIntPtr();

        Parallel.For(0, 64, _ => VoidCallbackWrapperBase.Invoke(pointer));

        Assert.Equal(1, hits);
    }

    [Fact]
    public void JsonWrappersReadTheTextAsTheObject()
    {
        var native = new JsonCallbackWrapper<Dictionary<string, int>>(value => _calls.Add("native " + value!["a"]));
        var java = new Jni.JsonCallbackWrapper<Dictionary<string, int>>(value => _calls.Add("java " + value!["a"]));

        StringCallback callback = native;
        callback.callback(callback.ptr, "{\"a\": 4}");
        java.Invoke("onComplete", "{\"a\": 5}");

        Assert.Equal(new[] { "native 4", "java 5" }, _calls);
        // A parse error is not swallowed: it reaches whoever called Invoke.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => java.Invoke("onComplete", "{broken"));
    }

    [Fact]
    public async Task JavaWrappersImplementTheirInterfaceAndCallBackOnTheCallingThread()
    {
        // No managed thread has the id -1, so the final comparison fails if the delegate never
        // ran.
        var thread = -1;
        var named = new Jni.StringCallbackWrapper("com.example.OtherCallback", value => _calls.Add("string " + value));
        var flag = new Jni.BooleanCallbackWrapper(value =>
        {
            thread = Environment.CurrentManagedThreadId;
            _calls.Add("bool " + value);
        });

        named.Invoke("onComplete", "done");
        var caller = await Task.Run(() =>
        {
            flag.Invoke("onComplete", true);
            return Environment.CurrentManagedThreadId;
        });
        new Jni.VoidCallbackWrapper(() => _calls.Add("void")).Invoke("onComplete");
        // A null delegate is accepted, and the call then does nothing.
        new Jni.Int32CallbackWrapper(null).Invoke("onComplete", 3);

        Assert.Equal("com.example.OtherCallback", named.JavaInterface);
        Assert.Equal("org.strata.foundation.callbacks.EngineBooleanCallback", flag.JavaInterface);
        Assert.Equal(new[] { "string done", "bool True", "void" }, _calls);
        Assert.Equal(caller, thread);
    }

    /// <summary>
    /// Inlining would let the wrapper's local live on in the test's own frame and keep it alive
    /// through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (StringCallback Callback, WeakReference Alive) RegisterAndForget(List<string> calls)
    {
        var wrapper = new StringCallbackWrapper(value => calls.Add(value!));
        return (wrapper.GetCallback(), new WeakReference(wrapper));
    }

    private static void Collect()
    {
        GC.Collect();
        // Finalizers run between the two collections, so the second can reclaim objects that were
        // waiting for theirs.
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
