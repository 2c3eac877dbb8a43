/*
 * Decides for each analytics module whether its listed events are dropped, and answers that
 * question for the analytics processor. InitializeService loads the stored state, then
 * SetupSampling fetches the A/B data, refreshes the drop lists and takes or reuses a draw per
 * module. The two public queries read only the in-memory dictionaries filled there, keyed by
 * module name. Before initialization, or without A/B data, both are empty and nothing is blocked.
 */
using System;
using System.Collections.Generic;
using Modules.AbTest;
using Modules.Analytics;
using Modules.General;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace AbTest;

/// <summary>
/// Draws once per analytics back end whether this device drops the sampled events or belongs to the sample that
/// sends everything, and keeps the draw across restarts.
/// </summary>
[InitQueueService(3, typeof(IEventsSamplingService), typeof(IAnalyticsManager), typeof(IAbTestService), typeof(IDataStateService))]
public class SamplingService : IInitializableService, IEventsSamplingService
{
    /// <summary>
    /// The stored draws are found by this key; under a different one the device would start with an
    /// empty state and draw again.
    /// </summary>
    public const string StorageKey = "app.sampling.new";

    private ModulesSamplingAbTestData? samplingData;
    private Dictionary<string, bool?> blockingEventsStatusPerModule = new Dictionary<string, bool?>();
    private Dictionary<string, List<string>> blockedEventsPerModule = new Dictionary<string, List<string>>();
    private IAnalyticsManager? eventLogger;
    private IAbTestService? abTest;
    private IDataStateService? dataStorage;
    private SamplingServiceStorage serviceStorage = new SamplingServiceStorage();

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        eventLogger = container.GetService<IAnalyticsManager>();
        dataStorage = DataStateService.Instance;
        abTest = container.GetService<IAbTestService>();
        if (eventLogger == null || dataStorage == null || abTest == null)
        {
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        // The stored state has to be in place before SetupSampling, because an earlier draw found
        // there prevents a new one.
        serviceStorage = dataStorage.GetReadable<SamplingServiceStorage>(StorageKey) ?? new SamplingServiceStorage();
        SetupSampling();
        onCompleteCallback?.Invoke();
    }

    public virtual bool IsBlockingEventsEnabledForModule(string moduleName)
    {
        // A missing module, a null status and a false status all give false here, so blocking
        // needs an explicit true.
        return blockingEventsStatusPerModule.TryGetValue(moduleName, out var blocking) && blocking == true;
    }

    public virtual List<string> FindBlockedEventsListForModule(string moduleName)
    {
        // A known module gets the list held here, not a copy, so callers should only read it.
        return blockedEventsPerModule.TryGetValue(moduleName, out var events) ? events : new List<string>();
    }

    private void SetupSampling()
    {
        // An A/B service that is not ready gives no sampling: every event is sent.
        samplingData = abTest.FindTestData<ModulesSamplingAbTestData>();
        // This goes before the loop because it creates the storage entry that
        // TryJoinEventsSamplingForModule indexes without a check.
        PopulateSamplingData();
        blockingEventsStatusPerModule = new Dictionary<string, bool?>();
        if (samplingData == null)
        {
            return;
        }

        foreach (var module in samplingData.SamplingTestDataPerModule)
        {
            var (decision, isNew) = TryJoinEventsSamplingForModule(module.Value, serviceStorage, samplingData.IsSamplingMigrationAllowed, module.Key);
            blockingEventsStatusPerModule[module.Key] = decision;
            // A reused draw is already stored, so it is neither announced nor saved again.
            if (!isNew)
            {
                continue;
            }

            // False means the device joined the sample, so the join is announced once per fresh
            // draw and not at each start.
            if (decision == false)
            {
                eventLogger!.SendEvent("analytics_join", new Dictionary<string, string> { ["module_name"] = module.Key });
            }

            Save();
        }
    }

    private void PopulateSamplingData()
    {
        blockedEventsPerModule = new Dictionary<string, List<string>>();
        if (samplingData == null)
        {
            return;
        }

        foreach (var module in samplingData.SamplingTestDataPerModule)
        {
            var events = module.Value?.SamplingDropEvents ?? new List<string>();
            blockedEventsPerModule[module.Key] = events;
            if (serviceStorage.DataPerModule.TryGetValue(module.Key, out var datum))
            {
                // Only the list is replaced, which leaves the module's earlier draw intact.
                datum.EventSamplingData = events;
            }
            else
            {
                serviceStorage.DataPerModule[module.Key] = new SamplingServiceStorageDatum { EventSamplingData = events };
            }
        }

        // In the default group the refreshed lists are saved at once; in any other group they
        // reach storage with the next save that a draw causes.
        if (abTest!.CurrentGroupName == abTest.GetDefaultGroupName())
        {
            Save();
        }
    }

    private (bool? Decision, bool IsNew) TryJoinEventsSamplingForModule(SamplingAbTestData? data, SamplingServiceStorage storage, bool isMigrationAllowed, string moduleName)
    {
        if (samplingData == null)
        {
            return (false, false);
        }

        var datum = storage.DataPerModule[moduleName];
        // A stored draw is final unless migration is allowed, the draw was false and the flag is
        // unset. So a stored true is returned as it is, while a stored false may be drawn once
        // more.
        if (datum.IsEventSamplingEnabled is { } stored)
        {
            // One re-draw per device: the flag is shared by every module.
            if (!(isMigrationAllowed && !stored && !storage.IsEventSamplingMigrated))
            {
                return (stored, false);
            }

            // Setting the flag before the new draw makes the next module in the loop see it and
            // keep its own stored result.
            storage.IsEventSamplingMigrated = true;
            Save();
        }

        // Missing data or 0 percent gives false without a random draw. With 30 percent, a roll of
        // 12 gives true and the listed events are dropped, while a roll of 30 gives false and the
        // device sends everything.
        var dropPercent = data?.SamplingDropPercent ?? 0;
        var decision = dropPercent != 0 && EngineRandom.Range(0, 100) < dropPercent;
        datum.IsEventSamplingEnabled = decision;
        return (decision, true);
    }

    private void Save()
    {
        dataStorage!.Set(StorageKey, serviceStorage, true);
    }
}
