/*
 * Owns one AnalyticsStatistics and one GameStatistics, and relays the engine's callbacks to the
 * ILifecycle members in list order. The two parts meet here: when the matches count reaches a
 * milestone, GameStatistics goes through StatsManager.Instance to AnalyticsStats to report it.
 * Both are made by field initializers, so they exist before Awake or any other method of the
 * manager runs.
 */
using System;
using System.Collections.Generic;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Tesselune.Shell.Stats;

/// <summary>The game's statistics: level analytics and the stored matches count; made on first use, kept for the run.</summary>
public class StatsManager : SingletonComponent<StatsManager>
{
    // Each manager makes its own parts.
    [NonSerialized]
    private readonly AnalyticsStatistics _analyticsStats = new();
    [NonSerialized]
    private readonly GameStatistics _gameStats = new();
    [NonSerialized]
    private readonly List<ILifecycle> _lifecycle = new();

    public AnalyticsStatistics AnalyticsStats => _analyticsStats;

    public GameStatistics GameStats => _gameStats;

    protected override void Awake()
    {
        base.Awake();
        foreach (var member in _lifecycle)
        {
            member.OnCreated();
        }
    }

    protected override void OnEnable()
    {
        foreach (var member in _lifecycle)
        {
            member.OnEnabled();
        }
    }

    protected override void OnDisable()
    {
        foreach (var member in _lifecycle)
        {
            member.OnDisabled();
        }
    }

    protected override void Start()
    {
        foreach (var member in _lifecycle)
        {
            member.OnStarted();
        }
    }

    protected override void Update()
    {
        // Read once per frame, so members updated in the same pass all receive the same step.
        var deltaTime = Time.deltaTime;
        // Count is read again on each pass, so a change to the list during OnFrame does not throw
        // as it would under foreach.
        for (var i = 0; i < _lifecycle.Count; i++)
        {
            _lifecycle[i].OnFrame(deltaTime);
        }
    }

    /// <summary>A member that follows the manager's own lifecycle.</summary>
    public interface ILifecycle
    {
        void OnCreated();

        void OnEnabled();

        void OnDisabled();

        void OnStarted();

        void OnFrame(float deltaTime);
    }
}
