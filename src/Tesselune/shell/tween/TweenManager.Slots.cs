using System;

namespace Tween;

public sealed partial class TweenManager
{
    // Every running tween in walk order: each target's run of slots, the runs in order of the targets' first use.
    private TweenEntry[] _running = new TweenEntry[16];
    private int _slotCount;
    private int _emptySlots;

    // The slot of the walk; -1 when no walk is under way or before its first slot.
    private int _cursor = -1;

    /// <summary>Puts a tween at the end of its target's run, moving the later runs up a slot when there are any.</summary>
    /// <remarks>
    /// During a walk the cursor moves with the slots, so a tween run on a target whose turn has passed waits for the next
    /// frame, and one run on the current or a later target is reached in this one.
    /// </remarks>
    private void Insert(TargetEntry entry, TweenEntry tween)
    {
        if (_slotCount == _running.Length)
        {
            Grow();
        }

        int slot;
        if (entry.Count == 0)
        {
            slot = _slotCount;
            entry.Start = slot;
            entry.Length = 0;
        }
        else
        {
            slot = entry.Start + entry.Length;
        }

        if (slot < _slotCount)
        {
            MoveUp(slot);
        }

        _running[slot] = tween;
        _slotCount++;
        entry.Length++;
        entry.Count++;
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

    // Closing up moves slots, so it waits for a time no walk is under way.
    private void Grow()
    {
        if (!_walking && _emptySlots > 0)
        {
            Compact();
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
}
