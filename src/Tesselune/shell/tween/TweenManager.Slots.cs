using System;

namespace Tween;

public sealed partial class TweenManager
{
    // Every running tween in walk order: each target's run of slots, the runs in order of the targets' first use. Between
    // walks a target's later tweens may wait at the end instead (see Insert); a walk or a lookup of such a target first
    // regroups the slots.
    private TweenEntry[] _running = new TweenEntry[16];
    private int _slotCount;
    private int _emptySlots;
    private bool _scattered;

    // The other array a regroup writes into, kept for the next one.
    private TweenEntry[] _regrouped = Array.Empty<TweenEntry>();

    // The slot of the walk; -1 when no walk is under way or before its first slot.
    private int _cursor = -1;

    /// <summary>Puts a tween at the end of its target's run.</summary>
    /// <remarks>
    /// During a walk the later runs move up a slot and the cursor with them, so a tween run on a target whose turn has
    /// passed waits for the next frame, and one run on the current or a later target is reached in this one. Between
    /// walks the tween waits at the end and the target is marked: moving every later run for each such tween would make
    /// running one tween on each of many running targets cost the square of their number.
    /// </remarks>
    private void Insert(TargetEntry entry, TweenEntry tween)
    {
        if (_slotCount == _running.Length)
        {
            Grow();
        }

        var slot = _slotCount;
        var inRun = true;
        if (entry.Count == 0)
        {
            entry.Start = slot;
            entry.Length = 0;
        }
        else if (entry.Scattered || entry.Start + entry.Length < slot)
        {
            if (_walking)
            {
                slot = entry.Start + entry.Length;
                MoveUp(slot);
            }
            else
            {
                inRun = false;
                entry.Scattered = true;
                _scattered = true;
            }
        }

        _running[slot] = tween;
        _slotCount++;
        entry.Count++;
        if (inRun)
        {
            entry.Length++;
        }
    }

    /// <summary>Makes the target's tweens one run again when some of them wait at the end.</summary>
    private void Group(TargetEntry entry)
    {
        if (entry.Scattered)
        {
            Regroup();
        }
    }

    private void MoveUp(int slot)
    {
        var running = _running;
        Array.Copy(running, slot, running, slot + 1, _slotCount - slot);
        TargetEntry? last = null;
        for (var i = slot + 1; i <= _slotCount; i++)
        {
            var owner = running[i].Owner;
            if (owner != null && !ReferenceEquals(owner, last))
            {
                owner.Start++;
                last = owner;
            }
        }

        if (_cursor >= slot)
        {
            _cursor++;
        }
    }

    private void Empty(int slot)
    {
        _running[slot] = default;
        _emptySlots++;
    }

    // Closing up and regrouping move slots, so they wait for a time no walk is under way.
    private void Tidy()
    {
        if (_scattered)
        {
            Regroup();
        }
        else if (_emptySlots > 0)
        {
            Compact();
        }
    }

    private void Grow()
    {
        if (!_walking)
        {
            Tidy();
        }

        if (_slotCount == _running.Length)
        {
            Array.Resize(ref _running, _running.Length * 2);
        }
    }

    private void Compact()
    {
        var running = _running;
        var write = 0;
        TargetEntry? last = null;
        for (var read = 0; read < _slotCount; read++)
        {
            var owner = running[read].Owner;
            if (owner == null)
            {
                continue;
            }

            if (!ReferenceEquals(owner, last))
            {
                if (last != null)
                {
                    last.Length = write - last.Start;
                }

                owner.Start = write;
                last = owner;
            }

            running[write++] = running[read];
        }

        if (last != null)
        {
            last.Length = write - last.Start;
        }

        Array.Clear(running, write, _slotCount - write);
        _slotCount = write;
        _emptySlots = 0;
    }

    /// <summary>Lays the runs out afresh in the targets' order, each target's tweens in the order they were added.</summary>
    /// <remarks>The targets list holds that order; a target's tweens stand in the slots in the order they were added.</remarks>
    private void Regroup()
    {
        var targets = _targets;
        var start = 0;
        for (var i = 0; i < targets.SlotCount; i++)
        {
            var entry = targets[i];
            if (entry == null)
            {
                continue;
            }

            entry.Start = start;
            entry.Length = 0;
            entry.Scattered = false;
            start += entry.Count;
        }

        var from = _running;
        var to = _regrouped.Length == from.Length ? _regrouped : new TweenEntry[from.Length];
        for (var read = 0; read < _slotCount; read++)
        {
            var owner = from[read].Owner;
            if (owner != null)
            {
                to[owner.Start + owner.Length++] = from[read];
            }
        }

        Array.Clear(from, 0, _slotCount);
        _running = to;
        _regrouped = from;
        _slotCount = start;
        _emptySlots = 0;
        _scattered = false;
    }
}
