using System;
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Waits over frames on the shared component for an operation, a request or an iterator, then calls back.</summary>
public static class AsyncOperationExtension
{
    // Routines started here and not stopped here; one that ends by itself stays listed.
    private static readonly List<Routine> allRoutines = new();

    public static Routine? StartRoutine(this AsyncOperation task, Action? finishCallback) => Start(RunTaskAsyncInner(task, finishCallback));

    public static Routine? StartRoutine(this WWW task, Action? finishCallback) => Start(RunTaskWwwInner(task, finishCallback));

    public static Routine? StartRoutine(this IEnumerator task, Action? finishCallback) => Start(RunTaskInner(task, finishCallback));

    public static void StopRoutine(Routine? handle)
    {
        if (handle is null || !allRoutines.Remove(handle))
        {
            return;
        }

        var host = SharedBehaviour.InstanceIfExist;
        if (host != null)
        {
            host.StopRoutine(handle);
        }
    }

    public static IEnumerator RunTaskAsyncInner(AsyncOperation task, Action? finishCallback) => new WaitBody(() => task.isDone, finishCallback);

    public static IEnumerator RunTaskWwwInner(WWW task, Action? finishCallback) => new WaitBody(() => task.isDone, finishCallback);

    /// <summary>The iterator advances exactly one step per frame; what it yields is not honoured.</summary>
    public static IEnumerator RunTaskInner(IEnumerator task, Action? finishCallback) => new WaitBody(() => !task.MoveNext(), finishCallback);

    private static Routine? Start(IEnumerator body)
    {
        var host = SharedBehaviour.Instance;
        if (host == null)
        {
            return null;
        }

        var handle = host.StartRoutine(body);
        allRoutines.Add(handle);
        return handle;
    }

    private sealed class WaitBody : IEnumerator
    {
        private readonly Func<bool> _isDone;
        private readonly Action? _finishCallback;
        private int _state;

        public WaitBody(Func<bool> isDone, Action? finishCallback)
        {
            _isDone = isDone;
            _finishCallback = finishCallback;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (_state != 0)
            {
                return false;
            }

            if (!_isDone())
            {
                return true;
            }

            _state = 1;
            _finishCallback?.Invoke();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
