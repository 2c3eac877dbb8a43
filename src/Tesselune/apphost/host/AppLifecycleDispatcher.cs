/*
 * Keeps the application lifecycle handlers and runs an action over them in either direction.
 * Outside a walk, Add and Remove change the list at once; while _isInProgress is set they only
 * queue the change. The Enumerate methods call BeginEnumerate, which raises the flag and sorts if
 * needed, walk by index, and finish with EndEnumerate, which replays the queues. Code that calls
 * BeginEnumerate directly must pair it with EndEnumerate, or later changes stay queued.
 */
using System;
using System.Collections.Generic;

namespace Modules.Strata;

/// <summary>
/// Calls its handlers forward (highest layer, lowest order first) or backward; additions and removals made
/// while it walks are held back and applied, removals first, when the walk ends.
/// </summary>
public class AppLifecycleDispatcher : IAppLifecycleDispatcher
{
    private readonly List<IAppLifecycleHandlerDescriptor> _descriptors = new();
    /// <summary>
    /// Both queues are null until a change arrives during a walk, so an ordinary walk allocates
    /// neither.
    /// </summary>
    private List<IAppLifecycleHandlerDescriptor>? _descriptorsToAdd;
    private List<IAppLifecycleHandlerDescriptor>? _descriptorsToRemove;
    private bool _isSorted;
    private bool _isInProgress;

    /// <summary>
    /// Counts the handlers in the list, without changes still waiting in the queues.
    /// </summary>
    public int Count => _descriptors.Count;

    public void Add(IAppLifecycleHandlerDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        if (_isInProgress)
        {
            (_descriptorsToAdd ??= new()).Add(descriptor);
            return;
        }

        // One handler has one place: a second descriptor for the same handler is dropped, and the
        // first keeps its layer and order. A queued addition meets this check only when it is
        // replayed.
        if (Contains(descriptor.Handler))
        {
            return;
        }

        _descriptors.Add(descriptor);
        _isSorted = false;
    }

    public void Remove(IAppLifecycleHandlerDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        if (_isInProgress)
        {
            (_descriptorsToRemove ??= new()).Add(descriptor);
            return;
        }

        if (_descriptors.Remove(descriptor))
        {
            _isSorted = false;
        }
    }

    /// <summary>
    /// Finds the descriptor by handler and passes it on, so the queueing rule holds here too; an
    /// unknown handler is ignored.
    /// </summary>
    public void Remove(IAppLifecycleHandler handler)
    {
        if (TryGetDescriptor(handler, out var descriptor))
        {
            Remove(descriptor!);
        }
    }

    public bool Contains(IAppLifecycleHandlerDescriptor descriptor) => _descriptors.Contains(descriptor);

    public bool Contains(IAppLifecycleHandler handler) => TryGetDescriptor(handler, out _);

    public bool TryGetDescriptor(IAppLifecycleHandler handler, out IAppLifecycleHandlerDescriptor? descriptor)
    {
        foreach (var held in _descriptors)
        {
            // Matches by reference, so two handlers that merely compare equal are separate
            // entries.
            if (ReferenceEquals(held.Handler, handler))
            {
                descriptor = held;
                return true;
            }
        }

        descriptor = null;
        return false;
    }

    public void EnumerateForward(Action<IAppLifecycleHandler> action)
    {
        if (action is null)
        {
            return;
        }

        BeginEnumerate();
        // Indexing is steady because Add and Remove leave the list alone until EndEnumerate.
        for (var i = 0; i < _descriptors.Count; i++)
        {
            action(_descriptors[i].Handler);
        }

        EndEnumerate();
    }

    public void EnumerateBackward(Action<IAppLifecycleHandler> action)
    {
        if (action is null)
        {
            return;
        }

        BeginEnumerate();
        // The exact reverse of the forward walk: lowest layer first and, within a layer, highest
        // order first.
        for (var i = _descriptors.Count - 1; i >= 0; i--)
        {
            action(_descriptors[i].Handler);
        }

        EndEnumerate();
    }

    /// <summary>Walks backward, collecting each handler's failure into the list and going on.</summary>
    public void EnumerateBackwardSafely(Action<IAppLifecycleHandler> action, List<Exception> exceptions)
    {
        if (action is null)
        {
            return;
        }

        BeginEnumerate();
        for (var i = _descriptors.Count - 1; i >= 0; i--)
        {
            try
            {
                action(_descriptors[i].Handler);
            }
            catch (Exception exception)
            {
                // Caught inside the loop, so one failing handler neither stops the rest nor keeps
                // EndEnumerate from running. The list receives failures in the order of the walk.
                exceptions.Add(exception);
            }
        }

        EndEnumerate();
    }

    public void BeginEnumerate()
    {
        _isInProgress = true;
        if (!_isSorted)
        {
            // Sorting waits until a walk needs it, so a run of additions costs one sort. List.Sort
            // is not stable, so handlers with equal layer and order have no promised sequence
            // between them.
            _descriptors.Sort(AppLifecycleHandlerDescriptorComparer.Instance);
            _isSorted = true;
        }
    }

    public void EndEnumerate()
    {
        // Applied as outside a walk: a failed walk leaves the flag set, so these stay queued until one ends.
        _isInProgress = false;
        if (_descriptorsToRemove is { } removals)
        {
            // Taken off the field first, so the next walk starts with an empty queue.
            _descriptorsToRemove = null;
            foreach (var descriptor in removals)
            {
                Remove(descriptor);
            }
        }

        // Comes after the removals so that a handler removed and added again during one walk
        // stays: its old entry is gone by the time Add looks for a duplicate.
        if (_descriptorsToAdd is { } additions)
        {
            _descriptorsToAdd = null;
            foreach (var descriptor in additions)
            {
                Add(descriptor);
            }
        }
    }
}
