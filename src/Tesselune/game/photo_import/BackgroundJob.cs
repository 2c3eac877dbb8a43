using System;
using System.Threading;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// One worker thread that runs <see cref="ThreadFunction"/> once per wake; the done flag (under a lock)
/// tells the main thread when a run has ended, and the failed flag whether it gave nothing to use.
/// </summary>
public abstract class BackgroundJob : IDisposable
{
    private readonly object _lock = new();
    private readonly AutoResetEvent _wake = new(false);
    private Thread? _thread;
    private volatile bool _terminate;
    private bool _done;
    private bool _failed;
    private bool _disposed;

    /// <summary>True from the end of a run until the next wake.</summary>
    public bool IsDone
    {
        get
        {
            lock (_lock)
            {
                return _done;
            }
        }
    }

    /// <summary>True when the last finished run failed; its output must not be applied.</summary>
    public bool Failed
    {
        get
        {
            lock (_lock)
            {
                return _failed;
            }
        }
    }

    /// <summary>Starts the worker thread, once; it then waits for a wake.</summary>
    public void Start()
    {
        lock (_lock)
        {
            if (_thread is not null || _disposed)
            {
                return;
            }

            _thread = new Thread(Loop) { IsBackground = true, Name = GetType().Name };
            _thread.Start();
        }
    }

    /// <summary>Clears the done flag and lets exactly one run follow.</summary>
    public void Wake()
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            _done = false;
            _failed = false;
            _wake.Set();
        }
    }

    /// <summary>Ends the worker: a waiting one stops at once, a running one after its run.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _terminate = true;
            _wake.Set();
            if (_thread is null)
            {
                _wake.Dispose();
            }
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>The work of one run, on the worker thread.</summary>
    protected abstract void ThreadFunction();

    /// <summary>Marks the current run as failed; called from <see cref="ThreadFunction"/>.</summary>
    protected void MarkFailed()
    {
        lock (_lock)
        {
            _failed = true;
        }
    }

    private void Loop()
    {
        try
        {
            while (true)
            {
                _wake.WaitOne();
                if (_terminate)
                {
                    return;
                }

                try
                {
                    ThreadFunction();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(GetType().Name, e);
                    MarkFailed();
                }

                lock (_lock)
                {
                    _done = true;
                }

                if (_terminate)
                {
                    return;
                }
            }
        }
        finally
        {
            _wake.Dispose();
        }
    }
}
