using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tween;

/// <summary>The one tween manager: holds every running tween by its target and steps them once per frame.</summary>
public sealed partial class TweenManager
{
    private static TweenManager? _instance;

    private readonly MutableList<TargetEntry> _targets = new MutableList<TargetEntry>(16);

    // Finds a target's entry without a search over every running target; the list keeps their order.
    private readonly Dictionary<ITarget, TargetEntry> _entries = new Dictionary<ITarget, TargetEntry>(ReferenceEqualityComparer.Instance);

    // Entries are reused so that stopping and running tweens costs no allocation but the tween itself. An entry taken
    // out during a walk may still be in the walker's hands: it becomes reusable only when the walk has ended.
    private readonly Stack<TargetEntry> _spareTargets = new Stack<TargetEntry>();
    private readonly Stack<TweenEntry> _spareTweens = new Stack<TweenEntry>();
    private readonly List<TargetEntry> _retiredTargets = new List<TargetEntry>();
    private readonly List<TweenEntry> _retiredTweens = new List<TweenEntry>();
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

        var tweenEntry = _spareTweens.Count > 0 ? _spareTweens.Pop() : new TweenEntry();
        tweenEntry.Init(tween, timeMode);
        entry.Tweens.Add(tweenEntry);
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

        Detach(entry);
        var tweens = entry.Tweens;
        try
        {
            for (var i = 0; i < tweens.SlotCount; i++)
            {
                var tweenEntry = tweens[i];
                if (tweenEntry == null)
                {
                    continue;
                }

                tweenEntry.Removed = true;
                tweenEntry.Tween.Stop();
                Retire(tweenEntry);
            }
        }
        finally
        {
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
        var targets = _targets;
        if (targets.Count == 0)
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
            targets.BeginEnum();
            while (!StepAll(scaledDt, unscaledDt))
            {
                // A tween failed: the walk goes on with the next target.
            }

            targets.EndEnum();
        }
        finally
        {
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
        var tweens = _targets[targetEntryIdx]!.Tweens;
        for (var i = 0; i < tweens.SlotCount; i++)
        {
            var tweenEntry = tweens[i];
            if (tweenEntry != null && tweenEntry.Tween.Tag == tweenTag)
            {
                return i;
            }
        }

        return -1;
    }

    internal int IndexOfTweenEntry(int targetEntryIdx, BaseTween tween)
    {
        var tweens = _targets[targetEntryIdx]!.Tweens;
        for (var i = 0; i < tweens.SlotCount; i++)
        {
            var tweenEntry = tweens[i];
            if (tweenEntry != null && ReferenceEquals(tweenEntry.Tween, tween))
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
        TakeOut(entry, entry.Tweens[tweenIdx]!);
    }

    /// <summary>
    /// Walks the targets from where the walk stands, stepping each one's tweens; false when a tween failed, after
    /// taking it out and logging its fault (the rest of that target's tweens wait for the next frame).
    /// </summary>
    /// <remarks>
    /// One protected region spans the whole walk and a fault resumes it from the lists' own positions, so a frame
    /// pays no call and no protected region per target: the manager's share of a step is most of its cost.
    /// </remarks>
    private bool StepAll(float scaledDt, float unscaledDt)
    {
        var targets = _targets;
        TargetEntry? entry = null;
        TweenEntry? tweenEntry = null;
        try
        {
            while (targets.NextItem(out entry))
            {
                var obj = entry.Object;
                if (obj is not null && !obj.IsAlive)
                {
                    DropDeadTarget(entry);
                    continue;
                }

                var tweens = entry.Tweens;
                tweens.BeginEnum();
                while (tweens.NextItem(out tweenEntry))
                {
                    var tween = tweenEntry.Tween;
                    tween.Step(tweenEntry.TimeMode == TimeMode.UnscaledTime ? unscaledDt : scaledDt);
                    if (tween.Done && !tweenEntry.Removed)
                    {
                        TakeOut(entry, tweenEntry);
                    }
                }

                tweens.EndEnum();
                tweenEntry = null;
            }

            return true;
        }
        catch (Exception e) when (entry is not null && tweenEntry is not null)
        {
            TakeOutAfterFault(entry, tweenEntry);
            ErrorLog(e);
            entry.Tweens.EndEnum();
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

    // The manager's lists are brought up to date before the tween's Stop runs, so a Stop that throws leaves them sound.
    private void TakeOut(TargetEntry entry, TweenEntry tweenEntry)
    {
        tweenEntry.Removed = true;
        var tweens = entry.Tweens;
        tweens.Remove(tweenEntry);
        if (tweens.Count == 0)
        {
            Detach(entry);
            entry.Clear();
            Retire(entry);
        }

        try
        {
            tweenEntry.Tween.Stop();
        }
        finally
        {
            Retire(tweenEntry);
        }
    }

    private void TakeOutAfterFault(TargetEntry entry, TweenEntry tweenEntry)
    {
        if (tweenEntry.Removed)
        {
            return;
        }

        try
        {
            TakeOut(entry, tweenEntry);
        }
        catch (Exception e)
        {
            ErrorLog(e);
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

    private void Retire(TweenEntry tweenEntry)
    {
        tweenEntry.Forget();
        if (_walking)
        {
            _retiredTweens.Add(tweenEntry);
        }
        else
        {
            _spareTweens.Push(tweenEntry);
        }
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
        for (var i = 0; i < _retiredTweens.Count; i++)
        {
            _spareTweens.Push(_retiredTweens[i]);
        }

        for (var i = 0; i < _retiredTargets.Count; i++)
        {
            _spareTargets.Push(_retiredTargets[i]);
        }

        _retiredTweens.Clear();
        _retiredTargets.Clear();
    }
}
