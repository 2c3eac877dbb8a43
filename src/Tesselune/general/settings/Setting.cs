using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>
/// One value that screens and managers follow: read and written through its owner, which stores it and then
/// calls <see cref="Raise"/>; <see cref="Bind(Action{T})"/> applies it now and on every change until undone.
/// </summary>
/// <remarks>The owner keeps where the value lives (a stored file, say); this holds only who follows it.</remarks>
public sealed class Setting<T>
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly List<Action> _listeners = new();

    public Setting(Func<T> read, Action<T> write)
    {
        _read = read ?? throw new ArgumentNullException(nameof(read));
        _write = write ?? throw new ArgumentNullException(nameof(write));
    }

    /// <summary>The current value; a set goes through the owner, which raises <see cref="Changed"/> when it changed.</summary>
    public T Value
    {
        get => _read();
        set => _write(value);
    }

    /// <summary>Raised after the owner stored a new value; a listener reads <see cref="Value"/>.</summary>
    public event Action? Changed
    {
        add
        {
            if (value is not null)
            {
                _listeners.Add(value);
            }
        }

        remove
        {
            // The last one added goes first, as with an event's own removal.
            var i = value is null ? -1 : _listeners.LastIndexOf(value);
            if (i >= 0)
            {
                _listeners.RemoveAt(i);
            }
        }
    }

    /// <summary>How many follow the value now.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Applies the value now and after every change, until the returned binding is disposed.</summary>
    public IDisposable Bind(Action<T> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        apply(Value);
        Action listener = () => apply(Value);
        _listeners.Add(listener);
        return new Binding(this, listener);
    }

    /// <summary>
    /// As <see cref="Bind(Action{T})"/>, for a binder that lives in the world: the binding also ends by itself at the
    /// first change after the binder was destroyed, so a binder that forgot to undo it is never called again.
    /// </summary>
    public IDisposable Bind(EngineObject binder, Action<T> apply)
    {
        ArgumentNullException.ThrowIfNull(binder);
        ArgumentNullException.ThrowIfNull(apply);
        apply(Value);
        Binding? binding = null;
        Action listener = () =>
        {
            if (EngineObject.IsPresent(binder))
            {
                apply(Value);
            }
            else
            {
                binding!.Dispose();
            }
        };
        binding = new Binding(this, listener);
        _listeners.Add(listener);
        return binding;
    }

    /// <summary>Tells every listener that the value changed; the owner calls it after storing a new value.</summary>
    public void Raise()
    {
        // A copy: a listener may bind or unbind others while they run.
        foreach (var listener in _listeners.ToArray())
        {
            listener();
        }
    }

    /// <summary>Drops every listener: the world they lived in is gone.</summary>
    public void Forget() => _listeners.Clear();

    private sealed class Binding : IDisposable
    {
        private Setting<T>? _setting;
        private readonly Action _listener;

        public Binding(Setting<T> setting, Action listener)
        {
            _setting = setting;
            _listener = listener;
        }

        public void Dispose()
        {
            _setting?._listeners.Remove(_listener);
            _setting = null;
        }
    }
}
