/*
 * Holds tasks in a main list that is walked once per frame, with two waiting lists for additions
 * and removals. Scheduling and unscheduling calls fill the waiting lists under a lock, and Step
 * merges them before it runs anything, so the main list keeps its shape while callbacks run. Each
 * task counts its own time and decides whether to fire. Static access shares one scheduler, taken
 * from the stored instance, then the service container, and created only as a last resort.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General;

/// <summary>Runs delayed and repeating calls on the main thread, stepped once per frame; any thread may hand work to it.</summary>
[InitQueueService(-250, typeof(IScheduler))]
public class Scheduler : Behaviour, IScheduler
{
    private static IScheduler? instance;

    // A copied scheduler runs tasks of its own: none of its lists or its lock are shared.
    [NonSerialized]
    private readonly LinkedList<SchedulerTask> schedulers = new LinkedList<SchedulerTask>();
    [NonSerialized]
    private readonly LinkedList<SchedulerTask> addList = new LinkedList<SchedulerTask>();
    [NonSerialized]
    private readonly LinkedList<SchedulerTask> removeList = new LinkedList<SchedulerTask>();

    // Guards additions to the three lists and the per-frame merge; the walk of schedulers runs without it.
    [NonSerialized]
    private readonly object lockobj = new object();

    public static IScheduler Instance
    {
        get
        {
            var existing = FindInstance();
            if (existing != null)
            {
                return existing;
            }

            // This builds a scene object, so code that may run on another thread should try
            // FindInstance first, as MainThread.Post does.
            var host = new SceneObject(nameof(Scheduler));
            DontDestroyOnLoad(host);
            instance = host.AddComponent<Scheduler>();
            return instance;
        }
    }

    /// <summary>
    /// Looks only at the stored instance: it neither asks the container nor creates anything, so it
    /// can be null while Instance would succeed.
    /// </summary>
    public static IScheduler? InstanceIfExist => IsPresent(instance) ? instance : null;

    /// <summary>The stored instance, or the container's, kept; none when neither exists (nothing is created).</summary>
    internal static IScheduler? FindInstance()
    {
        if (IsPresent(instance))
        {
            return instance;
        }

        var fromContainer = Services.GetService<IScheduler>();
        if (IsPresent(fromContainer))
        {
            instance = fromContainer;
            return instance;
        }

        return null;
    }

    public void ScheduleMethod(object target, Action selector, float pInterval, bool isNeedUnscaledDeltaTime)
    {
        lock (lockobj)
        {
            // Both lists are searched even after a match, so a task still waiting to be merged is
            // updated too. A task that is found keeps its time base and paused state.
            var matched = Reschedule(schedulers, target, selector, pInterval);
            matched |= Reschedule(addList, target, selector, pInterval);
            if (!matched)
            {
                addList.AddLast(new SchedulerTask(target, selector, pInterval, isNeedUnscaledDeltaTime) { Owner = this });
            }
        }
    }

    /// <summary>
    /// An interval of 0 is reached at every step, so the call repeats once per frame until it is
    /// unscheduled.
    /// </summary>
    public void ScheduleMethod(object target, Action selector) => ScheduleMethod(target, selector, 0f, false);

    public SchedulerTask CallMethodWithDelay(object target, Action selector, float delay, bool isNeedUnscaledDeltaTime)
    {
        // The last argument makes the task one-shot: on firing it asks its Owner to unschedule it
        // before running the method. Unlike ScheduleMethod, no search for an equal task is made,
        // so two identical calls both run.
        var task = new SchedulerTask(target, selector, delay, isNeedUnscaledDeltaTime, true) { Owner = this };
        lock (lockobj)
        {
            addList.AddLast(task);
        }

        return task;
    }

    public SchedulerTask CallMethodFromMainThread(object target, Action selector) => CallMethodWithDelay(target, selector, 0f, false);

    public void UnscheduleAllMethodForTarget(object target)
    {
        lock (lockobj)
        {
            MarkForRemoval(task => ReferenceEquals(task.Target, target));
        }
    }

    public void UnscheduleMethod(object target, Action selector)
    {
        lock (lockobj)
        {
            MarkForRemoval(task => Matches(task, target, selector));
        }
    }

    public void UnscheduleTask(SchedulerTask unTask)
    {
        lock (lockobj)
        {
            removeList.AddLast(unTask);
        }
    }

    public void PauseMethod(object target, Action selector) => SetPaused(task => Matches(task, target, selector), true);

    public void UnpauseMethod(object target, Action selector) => SetPaused(task => Matches(task, target, selector), false);

    public void PauseAllMethodForTarget(object target) => SetPaused(task => ReferenceEquals(task.Target, target), true);

    public void UnpauseAllMethodForTarget(object target) => SetPaused(task => ReferenceEquals(task.Target, target), false);

    /// <summary>One frame of the scheduler: merge, removal, then every active task with its own time base.</summary>
    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        lock (lockobj)
        {
            if (addList.Count > 0)
            {
                // Additions are merged before removals, so a task added and unscheduled between
                // two frames enters the main list and leaves it again without running.
                foreach (var task in addList)
                {
                    schedulers.AddLast(task);
                }

                addList.Clear();
            }

            if (removeList.Count > 0)
            {
                foreach (var task in removeList)
                {
                    // A task may be listed for removal more than once, for instance by its target
                    // and by its method; removing one that is already gone does nothing.
                    schedulers.Remove(task);
                }

                removeList.Clear();
            }
        }

        // Tasks merged later wait for the next frame; removals from callbacks only take effect then too.
        var node = schedulers.First;
        // The lock is released by now, so other threads can hand in work while a long callback
        // runs.
        while (node != null)
        {
            var next = node.Next;
            var task = node.Value;
            // At half time scale, a 0.02 second frame adds 0.01 to a task on game time and 0.02 to
            // one on unscaled time.
            task.CustomUpdate(task.IsNeedUnscaledDeltaTime ? unscaledDeltaTime : deltaTime);
            node = next;
        }
    }

    protected override void Update()
    {
        Step(Time.deltaTime, Time.unscaledDeltaTime);
    }

    private static bool IsPresent(IScheduler? scheduler)
    {
        // Comparing as EngineObject uses whatever null test that type defines; on the interface it
        // would be a plain reference comparison.
        return scheduler is EngineObject engineObject ? engineObject != null : scheduler != null;
    }

    private static bool Matches(SchedulerTask task, object target, Action selector)
    {
        // Delegates are equal when they have the same method and target, so passing the same
        // method of the same object again matches. A lambda that captures new variables on each
        // call does not.
        return ReferenceEquals(task.Target, target) && Equals(task.Method, selector);
    }

    private static bool Reschedule(LinkedList<SchedulerTask> list, object target, Action selector, float pInterval)
    {
        var matched = false;
        foreach (var task in list)
        {
            if (!Matches(task, target, selector))
            {
                continue;
            }

            CustomDebug.Log("Scheduler: update interval for method " + selector + " from: "
                + task.Interval.ToString("G7", CultureInfo.InvariantCulture) + " to: " + pInterval.ToString("G7", CultureInfo.InvariantCulture));
            task.Interval = pInterval;
            // Counting starts afresh: a task 4 seconds into an interval of 5, rescheduled to 2,
            // fires 2 seconds from now and not at once.
            task.Elapsed = 0f;
            matched = true;
        }

        return matched;
    }

    /// <summary>
    /// Callers must hold the lock, since this walks addList and appends to removeList. The tasks
    /// stay in place until the next Step.
    /// </summary>
    private void MarkForRemoval(Predicate<SchedulerTask> match)
    {
        foreach (var task in schedulers)
        {
            if (match(task))
            {
                removeList.AddLast(task);
            }
        }

        foreach (var task in addList)
        {
            if (match(task))
            {
                removeList.AddLast(task);
            }
        }
    }

    /// <summary>
    /// A paused task stays in its list and gathers no time: a delay of 3 seconds paused after 1
    /// still has 2 to run once unpaused. Searching addList as well lets a task be paused before its
    /// first step.
    /// </summary>
    private void SetPaused(Predicate<SchedulerTask> match, bool paused)
    {
        foreach (var task in schedulers)
        {
            if (match(task))
            {
                task.Paused = paused;
            }
        }

        foreach (var task in addList)
        {
            if (match(task))
            {
                task.Paused = paused;
            }
        }
    }
}
