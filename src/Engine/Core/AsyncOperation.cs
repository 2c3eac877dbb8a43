using System;

namespace Tesselune.Engine;

/// <summary>An operation that finishes on a later frame; a routine that yields it resumes once it is done.</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;
    private bool _isDone;

    public virtual bool isDone => _isDone;

    public float progress { get; protected set; }

    public int priority { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation finishes; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (_isDone)
            {
                value(this);
                return;
            }

            _completed += value;
        }

        remove => _completed -= value;
    }

    /// <summary>Marks the operation done and raises <see cref="completed"/>.</summary>
    protected internal void Complete()
    {
        if (_isDone)
        {
            return;
        }

        _isDone = true;
        progress = 1f;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
        {
            return;
        }

        try
        {
            handlers(this);
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, null);
        }
    }
}
