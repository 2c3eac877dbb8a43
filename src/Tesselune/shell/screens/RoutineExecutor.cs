using System.Collections;
using System.Collections.Generic;

namespace Tesselune.Shell.Screens;

/// <summary>Steps a routine and the routines it yields, innermost first, one step per call.</summary>
public sealed class RoutineExecutor : IEnumerator
{
    private readonly Stack<IEnumerator> _stack = new Stack<IEnumerator>();
    private IEnumerator? _active;

    public RoutineExecutor(IEnumerator routine)
    {
        _active = routine;
    }

    public object? Current => _active?.Current;

    public bool MoveNext()
    {
        var active = _active;
        if (active == null)
        {
            return false;
        }

        if (active.MoveNext())
        {
            if (active.Current is IEnumerator nested)
            {
                // The nested routine is first advanced on the next call.
                _stack.Push(active);
                _active = nested;
            }

            return true;
        }

        if (_stack.Count == 0)
        {
            _active = null;
            return false;
        }

        _active = _stack.Pop();
        return true;
    }

    public void Reset()
    {
        _active = null;
        _stack.Clear();
    }
}
