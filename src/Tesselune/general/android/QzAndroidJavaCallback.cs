/*
 * Wraps a C# delegate in an object that Java can call. ProxyCallback fixes the delegate's
 * signature and passes it to Make, which builds the AndroidJavaProxyCallback inside
 * CheckThreadAttach. When Java calls OnCallback, the chosen overload packs its arguments into an
 * array, Forward hands them to the proxy's own QzAndroidCallback, and that runs the delegate at
 * once or through the scheduler. The proxies share one scene object as the target of delayed runs.
 */
using System;
using Tesselune.Engine;
using Tesselune.Platform.Java;

namespace Modules.General.Android;

/// <summary>Turns a callback of the system into a Java object of the plug-ins' callback interface, with a delay that picks the thread it runs on.</summary>
public static class QzAndroidJavaCallback
{
    /// <summary>
    /// Each signature accepted here has an OnCallback overload with the same parameter list, so a
    /// new shape must be added in both places. With time -1 the callback runs inside the Java call;
    /// with 0 it already goes through the scheduler, so Java gets control back before it has run. A
    /// null callback is accepted and gives a proxy that does nothing.
    /// </summary>
    public static AndroidJavaProxyCallback ProxyCallback(Action? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, bool>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, int>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, bool, bool>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<bool>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, string?, int>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, int>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, int, int>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, bool>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<string[]?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, string?, string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, string?, string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, int, string?>? callback, float time) => Make(callback, time);

    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, int, string?, string?>? callback, float time) => Make(callback, time);
    /// <summary>
    /// The proxy leaves the lambda through the captured local, so this relies on CheckThreadAttach
    /// having run the lambda by the time it returns; a lambda merely queued would make the result
    /// null.
    /// </summary>
    private static AndroidJavaProxyCallback Make(Delegate? callback, float time)
    {
        AndroidJavaProxyCallback? proxy = null;
        ThreadDispatcher.CheckThreadAttach(() => proxy = new AndroidJavaProxyCallback(callback, time));
        return proxy!;
    }

    /// <summary>The Java side's view of a callback: every overload of OnCallback forwards its arguments in order.</summary>
    public sealed class AndroidJavaProxyCallback : JavaProxy
    {
        public const string VORNKIT_INTERFACE_CALLBACK = "com.vornkit.QzActivity.IVornkitCallback";

        /// <summary>
        /// Shared by the proxies and created only on the main thread. It can still be null after a
        /// proxy was made elsewhere, and QzAndroidCallback then schedules under its own fallback
        /// target.
        /// </summary>
        private static SceneObject? dummyObject;

        private readonly QzAndroidCallback proxyCallback;

        public AndroidJavaProxyCallback(Delegate? callback, float time)
            : base(VORNKIT_INTERFACE_CALLBACK)
        {
            EnsureDummyObject();
            proxyCallback = new QzAndroidCallback();
            proxyCallback.Setup(callback, time);
        }

        /// <summary>The target under which delayed callbacks are scheduled; none until the first proxy, and again after its scene went.</summary>
        internal static SceneObject? DummyObject => dummyObject;

        /// <summary>
        /// Calling Setup on this holder swaps the delegate or the delay for later Java calls
        /// without making a new proxy.
        /// </summary>
        public QzAndroidCallback ProxyCallbackHolder => proxyCallback;

        /// <summary>
        /// Java's argument types choose the overload, not the delegate's signature. If the two
        /// differ, as when an Action&lt;int&gt; is called with a string, DynamicInvoke fails with
        /// an ArgumentException: inside the Java call for a negative delay, otherwise when the
        /// scheduled call runs.
        /// </summary>
        public void OnCallback() => Forward(Array.Empty<object?>());

        public void OnCallback(string? a) => Forward(new object?[] { a });

        public void OnCallback(string? a, bool b) => Forward(new object?[] { a, b });

        public void OnCallback(string? a, int b) => Forward(new object?[] { a, b });

        public void OnCallback(string? a, string? b) => Forward(new object?[] { a, b });

        public void OnCallback(string? a, string? b, bool c, bool d) => Forward(new object?[] { a, b, c, d });

        public void OnCallback(bool a) => Forward(new object?[] { a });

        public void OnCallback(int a) => Forward(new object?[] { a });

        public void OnCallback(string? a, string? b, string? c, int d) => Forward(new object?[] { a, b, c, d });

        public void OnCallback(string? a, string? b, int c) => Forward(new object?[] { a, b, c });

        public void OnCallback(string? a, string? b, int c, int d) => Forward(new object?[] { a, b, c, d });

        public void OnCallback(int a, bool b) => Forward(new object?[] { a, b });

        /// <summary>
        /// The array is wrapped so that it counts as one argument. Passed on directly, a string[]
        /// would convert to object[] and its elements would become separate arguments: two strings
        /// would then fail against a delegate with one parameter.
        /// </summary>
        public void OnCallback(string[]? a) => Forward(new object?[] { a });

        public void OnCallback(int a, string? b, string? c) => Forward(new object?[] { a, b, c });

        public void OnCallback(int a, string? b) => Forward(new object?[] { a, b });

        public void OnCallback(int a, int b, string? c) => Forward(new object?[] { a, b, c });

        public void OnCallback(int a, int b, string? c, string? d) => Forward(new object?[] { a, b, c, d });

        public void OnCallback(int a, int b, int c, string? d) => Forward(new object?[] { a, b, c, d });

        public void OnCallback(int a, int b, int c, string? d, string? e) => Forward(new object?[] { a, b, c, d, e });

        private static void EnsureDummyObject()
        {
            // This check also serves the posted runs: if several proxies are made off the main
            // thread before the first post runs, that run makes the object and the later ones stop
            // here.
            if (dummyObject != null)
            {
                return;
            }

            // Scene objects belong to the main thread; a proxy made elsewhere has the object made there.
            if (MainThreadContext.Instance.IsMainThread)
            {
                dummyObject = new SceneObject("AndroidCallbacksDummy");
            }
            else
            {
                MainThreadContext.Instance.Post(_ => EnsureDummyObject(), null);
            }
        }

        private void Forward(object?[] args)
        {
            // The field is set last in the constructor, so the null check matters only for a call
            // that arrives before then; such a call is dropped.
            proxyCallback?.DynamicInvoke(args);
        }
    }
}
