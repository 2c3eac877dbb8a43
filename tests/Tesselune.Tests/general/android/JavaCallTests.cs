/*
 * Checks the path from C# wrappers to Java classes: which class and method name a call uses, when
 * that name is fixed, how failures come back and how a worker thread is attached. JavaHost records
 * the calls, and the tests read its list to see what was asked. Both the host and the
 * QzAndroidJavaSingletone handles are static, so the constructor registers the probe class and
 * resets the handles before each test, and the sandbox is disposed after it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Modules.General;
using Modules.General.Android;
using Modules.Gpgs;
using Tesselune.Platform.Java;
using Tesselune.Tests.Framework;
using Xunit;

namespace Tesselune.Tests.General.Android;

[Collection(EngineCollection.NAME)]
public sealed class JavaCallTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public JavaCallTests()
    {
        // ProbeHost answers under three class names, one for each wrapper that is meant to be
        // found. Missing is left out here, because JavaFailuresReachTheCaller needs its first
        // lookup to fail.
        JavaHost.Register("com.vornkit.ProbeWrapper.ProbeWrapper", typeof(ProbeHost));
        JavaHost.Register("com.vornkit.probes.Renamed", typeof(ProbeHost));
        JavaHost.Register("com.vornkit.Inner.Inner", typeof(ProbeHost));
        // Each closed generic type has its own static handle, which outlives a test. Without these
        // resets a handle made earlier would stay in use and the naming tests would depend on
        // their order.
        QzAndroidJavaSingletone<ProbeWrapper>.Reset();
        QzAndroidJavaSingletone<LateRegistration>.Reset();
        QzAndroidJavaSingletone<Outer.Inner>.Reset();
        QzAndroidJavaSingletone<Missing>.Reset();
    }

    public void Dispose() => _sandbox.Dispose();

    public static IEnumerable<object[]> WrapperCalls()
    {
        yield return Case("toast", () => QzActivity.ShowToast("hi"), "com.vornkit.QzActivity.QzActivity", "QzActivityShowToast", "hi");
        yield return Case("debug", () => QzActivity.SetDebugEnable(true), "com.vornkit.QzActivity.QzActivity", "QzActivitySetDebugEnable", true);
        yield return Case("update flag", () => _ = QzActivity.IsNeedUpdate, "com.vornkit.QzActivity.QzActivity", "QzActivityIsNeedToUpdate");
        yield return Case("referrer", () => _ = QzActivity.ReferrerString, "com.vornkit.QzActivity.QzActivity", "QzActivityGetReferrerString");
        yield return Case("process referrer", QzActivity.ProcessReferrer, "com.vornkit.QzActivity.QzActivity", "QzActivityProcessReferrer");
        yield return Case("reachability", () => _ = ReachabilityHandler.Instance.NetworkStatus, "com.vornkit.QzNetworkReachability.QzNetworkReachability", "QzNetworkReachabilityNetworkStatus");
        // The permission reaches Java as a plain number: GamesLite must arrive as 2.
        yield return Case("permission", () => new SocialGpgs(null, null).HasPermission(GooglePermission.GamesLite), "com.vornkit.QzSocialGPGS.QzSocialGPGS", "QzSocialGPGSHasPermission", 2);
        yield return Case("sign-out", () => new SocialGpgs(null, null).SignOut(), "com.vornkit.QzSocialGPGS.QzSocialGPGS", "QzSocialGPGSSignOut");
        yield return Case("local user", () => _ = new LocalUserGpgs().authenticated, "com.vornkit.QzSocialGPGS.QzLocalUserGPGS", "QzLocalUserGPGSIsAuthenticated");
    }

    [Theory]
    [MemberData(nameof(WrapperCalls))]
    public void WrappersCallTheirJavaClassAndMethodByExactName(string name, Action call, string className, string methodName, object[] args)
    {
        // The name only labels the case in the test results; asserting on it also keeps the
        // parameter in use.
        Assert.NotNull(name);
        JavaHost.ClearCalls();

        call();

        // Only the last call is checked, since a wrapper may make others first:
        // ReachabilityHandler.Instance makes its own Init and status calls when it is created,
        // ahead of the status call under test.
        var made = JavaHost.Calls.Last();
        Assert.Equal(className, made.ClassName);
        Assert.Equal(methodName, made.MethodName);
        Assert.Equal(args, made.Args);
    }

    [Fact]
    public void ReachabilityRegistersItsClassNameBeforeItsFirstCall()
    {
        _ = ReachabilityHandler.Instance;

        var calls = JavaHost.Calls;
        // Creating the instance is enough to make both calls, in this order. The class name is
        // checked on both, because a name registered after Init would come too late for that call.
        Assert.Equal(new[] { "QzNetworkReachabilityInit", "QzNetworkReachabilityNetworkStatus" }, calls.Select(c => c.MethodName));
        Assert.All(calls, c => Assert.Equal("com.vornkit.QzNetworkReachability.QzNetworkReachability", c.ClassName));
        // The only argument of Init is a proxy, the object through which Java can call back into
        // C#.
        Assert.IsAssignableFrom<JavaProxy>(calls[0].Args.Single());
    }

    [Fact]
    public void NamesComeFromTheTypeAndTheFirstHandleIsKept()
    {
        // A nested wrapper uses its own simple name, and an empty registration leaves the type name in force.
        QzAndroidJavaSingletone<Outer.Inner>.RegisterClassName(string.Empty, "dropped");
        // The class name is built from the simple type name used twice, so Outer.Inner becomes
        // Inner.Inner and the outer type does not appear.
        Assert.Equal("echo", QzAndroidJavaSingletone<Outer.Inner>.CallStatic<string>("Echo", new object?[] { "echo" }));
        Assert.Equal("com.vornkit.Inner.Inner", JavaHost.Calls.Last().ClassName);

        // The second argument replaces the middle part of the name: Renamed with probes gives
        // com.vornkit.probes.Renamed.
        QzAndroidJavaSingletone<LateRegistration>.RegisterClassName("Renamed", "probes");
        QzAndroidJavaSingletone<LateRegistration>.CallStatic("Echo", new object?[] { "x" });
        // The handle already exists from the call above, so this registration changes nothing and
        // the next call still goes to Renamed.
        QzAndroidJavaSingletone<LateRegistration>.RegisterClassName("Other", null);
        QzAndroidJavaSingletone<LateRegistration>.CallStatic("Echo", new object?[] { "y" });

        // Skips the Echo call made through Outer.Inner, which went to another class.
        Assert.All(JavaHost.Calls.Skip(1), c => Assert.Equal("com.vornkit.probes.Renamed", c.ClassName));
    }

    [Fact]
    public void JavaFailuresReachTheCaller()
    {
        var thrown = Assert.Throws<JavaException>(() => QzAndroidJavaSingletone<ProbeWrapper>.CallStatic<bool>("Fail", Array.Empty<object?>()));
        Assert.Contains("probe failure", thrown.Message);

        // Echo takes one string, so two integers match no method and the lookup itself fails.
        var noMethod = Assert.Throws<JavaException>(() => QzAndroidJavaSingletone<ProbeWrapper>.CallStatic("Echo", new object?[] { 1, 2 }));
        Assert.StartsWith("java.lang.NoSuchMethodError", noMethod.Message);

        // A class that cannot be found leaves the handle unmade, so a later call tries again.
        Assert.Throws<JavaException>(() => QzAndroidJavaSingletone<Missing>.CallStatic("Echo", new object?[] { "a" }));
        JavaHost.Register("com.vornkit.Missing.Missing", typeof(ProbeHost));
        Assert.Equal("a", QzAndroidJavaSingletone<Missing>.CallStatic<string>("Echo", new object?[] { "a" }));
    }

    [Fact]
    public void ACallFromAnotherThreadIsAttachedOnceForItsWholeLength()
    {
        var attaches = 0;
        var detaches = 0;
        // The handlers can run on the worker thread while the counters belong to the test's
        // method, hence the interlocked increments.
        void Attached(Thread thread) => Interlocked.Increment(ref attaches);
        void Detached(Thread thread) => Interlocked.Increment(ref detaches);
        JavaVmAttach.ThreadAttached += Attached;
        JavaVmAttach.ThreadDetached += Detached;
        try
        {
            var depthAfter = -1;
            Worker.Run(() =>
            {
                // The first call also makes the handle, in an attach nested inside the call's own.
                QzAndroidJavaSingletone<ProbeWrapper>.CallStatic("Echo", new object?[] { "w" });
                // Read on the worker itself, as the depth belongs to the current thread. It must
                // be back at 0 once the call has returned.
                depthAfter = JavaVmAttach.CurrentThreadDepth;
            });

            var call = JavaHost.Calls.Last();
            Assert.True(call.Attached);
            Assert.NotEqual(Environment.CurrentManagedThreadId, call.ThreadId);
            Assert.Equal(0, depthAfter);
            // The nested attach that makes the handle must not count: only the outermost attach
            // and detach raise the events, so each counter ends at 1.
            Assert.Equal(1, attaches);
            Assert.Equal(1, detaches);
        }
        finally
        {
            JavaVmAttach.ThreadAttached -= Attached;
            JavaVmAttach.ThreadDetached -= Detached;
        }
    }

    /// <summary>
    /// The trailing arguments stay together as one array in the fifth place, matching the object[]
    /// parameter of the theory. A case without arguments passes an empty array.
    /// </summary>
    private static object[] Case(string name, Action call, string className, string methodName, params object[] args)
    {
        return new object[] { name, call, className, methodName, args };
    }

    /// <summary>A Java class of the tests.</summary>
    public static class ProbeHost
    {
        public static string Echo(string text) => text;

        public static bool Fail() => throw new InvalidOperationException("probe failure");
    }

    /// <summary>
    /// The simple names of these empty types are test data: ProbeWrapper leads to
    /// com.vornkit.ProbeWrapper.ProbeWrapper, so renaming a type breaks its registration in the
    /// constructor.
    /// </summary>
    private sealed class ProbeWrapper
    {
    }

    private sealed class LateRegistration
    {
    }

    private sealed class Missing
    {
    }

    private static class Outer
    {
        public sealed class Inner
        {
        }
    }
}
