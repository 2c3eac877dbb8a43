using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tween;

/// <summary>The one tween manager: holds every running tween by its target and steps them once per frame.</summary>
public sealed partial class TweenManager
{
    // A walk of this many slots or more asks for each tween's objects this many slots before it steps them: by then
    // its objects no longer fit the core's caches, and a frame would otherwise wait on each miss in turn.
    private const int PREFETCH_FROM = 1024;
    private const int LOOK_AHEAD = 16;

    private static TweenManager? _instance;

    // The targets in order of first use, for the lookups by index.
    private readonly MutableList<TargetEntry> _targets = new MutableList<TargetEntry>(16);

    // Finds a target's entry without a search over every running target.
    private readonly Dictionary<ITarget, TargetEntry> _entries = new Dictionary<ITarget, TargetEntry>(ReferenceEqualityComparer.Instance);

    // Entries are reused so that stopping and running tweens costs no allocation but the tween itself. An entry taken
    // out during a walk may still be in the walker's hands: it becomes reusable only when the walk has ended.
    private readonly Stack<TargetEntry> _spareTargets = new Stack<TargetEntry>();
    private readonly List<TargetEntry> _retiredTargets = new List<TargetEntry>();

    // The tweens being stopped by RemoveTarget; a Stop that stops another target's tweens stacks its own above them.
    private readonly List<BaseTween> _stopping = new List<BaseTween>();

    private bool _walking;

    internal TweenManager()
    {
    }

    /// <summary>Where the exception of a failed tween goes; the engine's error log unless a test listens itself.</summary>
    internal Action<Exception> ErrorLog { get; set; } = EngineLog.Exception;

    public static TweenManager Instance => _instance ??= new TweenManager();

    /// <summary>When set, tweens run with <see cref="TimeMode.Default"/> follow unscaled time.</summary>
    public bool IgnoreTimeScaleByDefault { get; set; }

    /// <summary>Runs the tween on the target; the tween captures its start values now.</summary>
    public void AddTween(ITarget target, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(tween);
        if (!_entries.TryGetValue(target, out var entry))
        {
            entry = _spareTargets.Count > 0 ? _spareTargets.Pop() : new TargetEntry();
            entry.Init(target);
            _entries.Add(target, entry);
            _targets.Add(entry);
        }

        if (timeMode == TimeMode.Default)
        {
            timeMode = IgnoreTimeScaleByDefault ? TimeMode.UnscaledTime : TimeMode.ScaledTime;
        }

        var node = target is Component { sceneObject: { } owner } ? owner.transform : null;
        Insert(entry, new TweenEntry { Tween = tween, Owner = entry, Object = target as EngineObject, Node = node, TimeMode = timeMode });
        tween.Start(target);
    }

    /// <summary>Stops that tween object on that target; nothing happens when it is not running there.</summary>
    public void RemoveTween(ITarget target, BaseTween tween)
    {
        var targetIdx = IndexOfTargetEntry(target);
        if (targetIdx < 0)
        {
            return;
        }

        var tweenIdx = IndexOfTweenEntry(targetIdx, tween);
        if (tweenIdx >= 0)
        {
            RemoveTween(targetIdx, tweenIdx);
        }
    }

    /// <summary>Stops the first tween of the target, in the order they were added, whose tag matches.</summary>
    public void RemoveTween(ITarget target, int tweenTag)
    {
        var targetIdx = IndexOfTargetEntry(target);
        if (targetIdx < 0)
        {
            return;
        }

        var tweenIdx = IndexOfTweenEntry(targetIdx, tweenTag);
        if (tweenIdx >= 0)
        {
            RemoveTween(targetIdx, tweenIdx);
        }
    }

    /// <summary>Stops every tween of the target where it stands, without applying an end state.</summary>
    public void RemoveTarget(ITarget target)
    {
        if (target == null || !_entries.TryGetValue(target, out var entry))
        {
            return;
        }

        Group(entry);
        Detach(entry);
        var stopping = _stopping;
        var mark = stopping.Count;
        try
        {
            // The slots are emptied before any Stop runs: a Stop that runs tweens may move the slots.
            var end = entry.Start + entry.Length;
            for (var slot = entry.Start; slot < end; slot++)
            {
                var tween = _running[slot].Tween;
                if (tween != null)
                {
                    stopping.Add(tween);
                    Empty(slot);
                }
            }

            var last = stopping.Count;
            for (var i = mark; i < last; i++)
            {
                stopping[i].Stop();
            }
        }
        finally
        {
            stopping.RemoveRange(mark, stopping.Count - mark);
            entry.Clear();
            Retire(entry);
        }
    }

    /// <summary>Steps every running tween once with the engine's frame times.</summary>
    public void Update()
    {
        if (_targets.Count == 0)
        {
            return;
        }

        Update(Time.deltaTime, Time.unscaledDeltaTime);
    }

    /// <summary>Steps every running tween once: scaled tweens by <paramref name="scaledDt"/>, unscaled ones by <paramref name="unscaledDt"/>.</summary>
    internal void Update(float scaledDt, float unscaledDt)
    {
        if (_targets.Count == 0)
        {
            return;
        }

        if (_walking)
        {
            throw new InvalidOperationException("TweenManager.Update cannot run from inside a tween's step.");
        }

        _walking = true;
        try
        {
            Tidy();
            _cursor = -1;
            while (!StepAll(scaledDt, unscaledDt))
            {
                // A tween failed: the walk goes on with the next target.
            }
        }
        finally
        {
            _cursor = -1;
            _walking = false;
            ReuseRetired();
        }
    }

    internal int IndexOfTargetEntry(ITarget target)
    {
        if (target == null || !_entries.TryGetValue(target, out var entry))
        {
            return -1;
        }

        return entry.Slot;
    }

    internal int IndexOfTweenEntry(int targetEntryIdx, int tweenTag)
    {
        var entry = _targets[targetEntryIdx]!;
        Group(entry);
        for (var i = 0; i < entry.Length; i++)
        {
            var tween = _running[entry.Start + i].Tween;
            if (tween != null && tween.Tag == tweenTag)
            {
                return i;
            }
        }

        return -1;
    }

    internal int IndexOfTweenEntry(int targetEntryIdx, BaseTween tween)
    {
        var entry = _targets[targetEntryIdx]!;
        Group(entry);
        for (var i = 0; i < entry.Length; i++)
        {
            if (ReferenceEquals(_running[entry.Start + i].Tween, tween))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Takes out one running tween: stops it and drops its target's entry when it was the last.</summary>
    internal void RemoveTween(int targetEntryIdx, int tweenIdx)
    {
        var entry = _targets[targetEntryIdx]!;
        Group(entry);
        TakeOut(entry.Start + tweenIdx);
    }

    /// <summary>
    /// Walks the slots from where the walk stands, stepping each tween; false when a tween failed, after taking it out
    /// and logging its fault (the rest of that target's tweens wait for the next frame).
    /// </summary>
    /// <remarks>
    /// One protected region spans the whole walk and a fault resumes it from the cursor, so a frame pays no call and no
    /// protected region per tween. A tween's step may run and stop tweens, which moves slots: after it the cursor is
    /// read again rather than trusted.
    /// </remarks>
    private bool StepAll(float scaledDt, float unscaledDt)
    {
        // The fault handler finds the failed tween from the cursor: a local it read would live in memory through every
        // step. The turn lives there anyway and costs a store a target, where a field would cost a write barrier.
        TargetEntry? turn = null;
        var prefetch = _slotCount >= PREFETCH_FROM;
        try
        {
            while (true)
            {
                var slot = ++_cursor;
                if (slot >= _slotCount)
                {
                    return true;
                }

                var slots = _running;
                if (prefetch && slot + LOOK_AHEAD < _slotCount)
                {
                    ref var ahead = ref slots[slot + LOOK_AHEAD];
                    CacheHint.Touch(ahead.Tween);
                    CacheHint.Touch(ahead.Object);
                    CacheHint.Touch(ahead.Node);
                }

                ref var running = ref slots[slot];
                var tween = running.Tween;
                if (tween is null)
                {
                    continue;
                }

                var owner = running.Owner!;
                if (!ReferenceEquals(owner, turn))
                {
                    // A target's liveness is asked once, as its turn begins.
                    turn = owner;
                    var obj = running.Object;
                    if (obj is not null && !obj.IsAlive)
                    {
                        DropDeadTarget(owner);
                        continue;
                    }
                }

                tween.Step(running.TimeMode == TimeMode.UnscaledTime ? unscaledDt : scaledDt);
                if (tween.Done)
                {
                    slot = _cursor;
                    if (ReferenceEquals(_running[slot].Tween, tween))
                    {
                        TakeOut(slot);
                    }
                }
            }
        }
        catch (Exception e)
        {
            TakeOutAfterFault();
            ErrorLog(e);
            SkipRestOfTurn(turn);
            return false;
        }
    }

    private void DropDeadTarget(TargetEntry entry)
    {
        try
        {
            RemoveTarget(entry.Target!);
        }
        catch (Exception e)
        {
            ErrorLog(e);
        }
    }

    // The manager's slots are brought up to date before the tween's Stop runs, so a Stop that throws leaves them sound.
    private void TakeOut(int slot)
    {
        ref var running = ref _running[slot];
        var tween = running.Tween!;
        var entry = running.Owner!;
        Empty(slot);
        if (--entry.Count == 0)
        {
            Detach(entry);
            entry.Clear();
            Retire(entry);
        }

        tween.Stop();
    }

    // The failed tween's slot is empty when it was taken out already (it stopped itself, or its Stop failed).
    private void TakeOutAfterFault()
    {
        var slot = _cursor;
        if (_running[slot].Removed)
        {
            return;
        }

        try
        {
            TakeOut(slot);
        }
        catch (Exception e)
        {
            ErrorLog(e);
        }
    }

    // The target's slots run on from the cursor; tweens a failed step ran there join them and wait too.
    private void SkipRestOfTurn(TargetEntry? entry)
    {
        var running = _running;
        while (_cursor + 1 < _slotCount)
        {
            ref var next = ref running[_cursor + 1];
            if (next.Tween is not null && !ReferenceEquals(next.Owner, entry))
            {
                return;
            }

            _cursor++;
        }
    }

    private void Detach(TargetEntry entry)
    {
        var target = entry.Target;
        if (target != null)
        {
            _entries.Remove(target);
        }

        _targets.Remove(entry);
    }

    private void Retire(TargetEntry entry)
    {
        if (_walking)
        {
            _retiredTargets.Add(entry);
        }
        else
        {
            _spareTargets.Push(entry);
        }
    }

    private void ReuseRetired()
    {
        for (var i = 0; i < _retiredTargets.Count; i++)
        {
            _spareTargets.Push(_retiredTargets[i]);
        }

        _retiredTargets.Clear();
    }
}
