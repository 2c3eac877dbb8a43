/*
 * Keeps sampling records under the full class names of analytics back ends, with three present
 * from the start, and a migration flag that is false until set.
 */
using System.Collections.Generic;

namespace Modules.AbTest;

/// <summary>Sampling records per analytics back-end class.</summary>
public class ModulesSamplingAbTestData : IAbTestData
{
    private bool isSamplingMigrationAllowed;
    /// <summary>
    /// Keys match exactly, case included. The third entry sets its percent and event list itself;
    /// the others keep the record's defaults.
    /// </summary>
    private Dictionary<string, SamplingAbTestData> samplingTestDataPerModule = new Dictionary<string, SamplingAbTestData>
    {
        ["Modules.Adjust.AdjustAnalyticsServiceImplementor"] = new SamplingAbTestData(),
        ["Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor"] = new SamplingAbTestData(),
        ["Modules.Firebase.FirebaseAnalyticsServiceImplementor"] = new SamplingAbTestData { SamplingDropPercent = 0, SamplingDropEvents = new List<string>() },
    };

    public virtual bool IsSamplingMigrationAllowed
    {
        get => isSamplingMigrationAllowed;
        set => isSamplingMigrationAllowed = value;
    }

    public virtual Dictionary<string, SamplingAbTestData> SamplingTestDataPerModule
    {
        get => samplingTestDataPerModule;
        // Replaces the whole dictionary, starting entries included.
        set => samplingTestDataPerModule = value;
    }
}
