/*
 * Checks how QzAndroidJavaCallback.ProxyCallback wraps a delegate for calls from Java. The delay
 * decides where it runs: with -1 or NaN inside Invoke, on the calling thread; with zero or more on
 * the main thread, once frames are stepped. Tests invoke the proxy directly or through
 * JavaHost.RunOnJavaThread and read what the delegate left in local variables. Argument matching
 * and the renewal of the dummy object are covered too.
 */
using System;
using System.Threading;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Xunit;

namespace Tesselune.Tests.General.Android;

[Collection(EngineCollection.NAME)]
public sealed class CallbackProxyTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void ImmediateProxyRunsOnTheJavaThreadBeforeTheJavaCallReturns()
    {
        var ranOn = -1;
        var returned = false;
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<bool>(value =>
        {
            // A failed assertion here throws on the Java thread, where it cannot fail the test by
            // itself; the check that JavaFailures is empty brings it to light.
            Assert.True(value);
            Assert.False(Volatile.Read(ref returned));
            ranOn = Environment.CurrentManagedThreadId;
        }), -1f);

        JavaHost.RunOnJavaThread(() =>
        {
            proxy.Invoke("OnCallback", true);
            // Set only when Invoke is back, so a callback that still reads false ran within the
            // call.
            Volatile.Write(ref returned, true);
        });
        BridgeSandbox.WaitForJava();

        Assert.Equal(JavaHost.JavaThreadId, ranOn);
        Assert.Empty(_sandbox.JavaFailures);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void DelayedProxyRunsOnTheMainThreadAfterItsRealTimeDelay(float delay)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var ranAt = -1f;
        var start = Time.unscaledTime;
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<int>(value =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranAt = Time.unscaledTime - start;
        }), delay);

        // Game time stands still: the delay is counted in real time.
        Time.timeScale = 0f;
        JavaHost.RunOnJavaThread(() => proxy.Invoke("OnCallback", 7));
        BridgeSandbox.WaitForJava();
        // Even with a delay of 0 nothing has run yet, though the Java thread is done: the callback
        // needs a frame.
        Assert.Equal(-1, ranOn);

        Assert.True(BridgeSandbox.StepUntil(() => ranOn != -1, frame: 0.1f));
        Assert.Equal(mainThread, ranOn);
        // Frames last 0.1 seconds, so the upper bound allows three and a half frames beyond the
        // delay.
        Assert.InRange(ranAt, delay, delay + 0.35f);
    }

    [Fact]
    public void DelayThatIsNotANumberRunsAtOnce()
    {
        var ran = false;
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action(() => ran = true), float.NaN);

        // No frame is stepped afterwards, so the callback must have run inside Invoke.
        proxy.Invoke("OnCallback");

        Assert.True(ran);
    }

    [Fact]
    public void ArgumentsArriveWholeAndAMismatchDoesNotRunTheCallback()
    {
        string[]? received = null;
        var arrayProxy = QzAndroidJavaCallback.ProxyCallback(new Action<string[]?>(texts => received = texts), -1f);
        // The argument is wrapped in an object array of its own: a bare string array passed as
        // params would be spread into three arguments.
        arrayProxy.Invoke("OnCallback", new[] { typeof(string[]) }, new object?[] { new[] { "a", null, "c" } });
        Assert.Equal(new[] { "a", null, "c" }, received);

        string? text = "unset";
        var textProxy = QzAndroidJavaCallback.ProxyCallback(new Action<string?>(value => text = value), -1f);
        // A null carries no type, so the parameter type is given beside it.
        textProxy.Invoke("OnCallback", new[] { typeof(string) }, new object?[] { null });
        Assert.Null(text);

        var ran = false;
        var intProxy = QzAndroidJavaCallback.ProxyCallback(new Action<int>(_ => ran = true), -1f);
        // Wrong type, too few and too many arguments in turn; each throws to the caller before the
        // delegate runs.
        Assert.ThrowsAny<ArgumentException>(() => intProxy.Invoke("OnCallback", "not a number"));
        Assert.ThrowsAny<ArgumentException>(() => intProxy.Invoke("OnCallback"));
        Assert.ThrowsAny<ArgumentException>(() => intProxy.Invoke("OnCallback", 1, 2, "three"));
        Assert.False(ran);
    }

    [Fact]
    public void ANewDummyObjectIsMadeAfterTheOldOneWasDestroyed()
    {
        QzAndroidJavaCallback.ProxyCallback(new Action(() => { }), 0f);
        var first = QzAndroidJavaCallback.AndroidJavaProxyCallback.DummyObject;
        Assert.NotNull(first);
        Assert.Equal("AndroidCallbacksDummy", first!.name);

        EngineObject.Destroy(first);
        // Destruction takes effect with the frame, so the step must come before the next proxy is
        // made.
        EngineLoop.Step(0.01f);
        QzAndroidJavaCallback.ProxyCallback(new Action(() => { }), 0f);

        var second = QzAndroidJavaCallback.AndroidJavaProxyCallback.DummyObject;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }
}
