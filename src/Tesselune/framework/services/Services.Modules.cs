/*
 * Gives static access to module services, each resolved from the global container on first use and
 * then kept in its own field. The cached properties share one path: return the field if it is set,
 * otherwise call GetService and store the answer. ResetCachedModules empties those fields and is
 * registered with ResetRegistry by the static constructor. It leaves the container itself alone,
 * so the next access asks that container again.
 */
using Modules.AbTest;
using Modules.Advertising;
using Modules.Analytics;
using Modules.Notification;
using Modules.Privacy;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>The static entry to the global container: cached accessors of the well-known module services.</summary>
public static partial class Services
{
    /// <summary>
    /// Runs once, before the first use of a member of Services, so the reset is registered before a
    /// property can fill a cache.
    /// </summary>
    static Services()
    {
        ResetRegistry.Register(nameof(Services), ResetCachedModules);
    }

    /// <summary>
    /// Null means not resolved yet or not found; the two are not told apart.
    /// </summary>
    private static IAdvertisingManager? advertisingManager;
    private static IAbTestService? abTestService;
    private static IAdvertisingManagerSettings? advertisingManagerSettings;
    private static IStatisticsManager? statisticsManager;
    private static IAtTrackingManager? atTrackingManager;
    private static IAnalyticsManager? analyticsManager;
    private static IAnalyticsProcessor? analyticsProcessor;
    private static IAnalyticsManagerSettings? analyticsManagerSettings;
    private static INotificationManager? notificationManager;
    private static IPrivacyManager? privacyManager;
    private static ISystemPopupService? systemPopupService;
    private static IEventsSamplingService? eventsSamplingService;

    /// <summary>
    /// A null answer isn't remembered: a read before registration gives null, and a later read asks
    /// again. Once found, the same object is returned until the reset, even if the container would
    /// by then answer differently.
    /// </summary>
    public static IAdvertisingManager? AdvertisingManager => advertisingManager ??= GetService<IAdvertisingManager>();

    public static IAbTestService? AbTestService => abTestService ??= GetService<IAbTestService>();

    public static IAdvertisingManagerSettings? AdvertisingManagerSettings => advertisingManagerSettings ??= GetService<IAdvertisingManagerSettings>();

    public static IStatisticsManager? StatisticsManager => statisticsManager ??= GetService<IStatisticsManager>();

    public static IAtTrackingManager? AtTrackingManager => atTrackingManager ??= GetService<IAtTrackingManager>();

    public static IAnalyticsManager? AnalyticsManager => analyticsManager ??= GetService<IAnalyticsManager>();

    public static IAnalyticsProcessor? AnalyticsProcessor => analyticsProcessor ??= GetService<IAnalyticsProcessor>();

    public static IAnalyticsManagerSettings? AnalyticsManagerSettings => analyticsManagerSettings ??= GetService<IAnalyticsManagerSettings>();

    public static INotificationManager? NotificationManager => notificationManager ??= GetService<INotificationManager>();

    public static IPrivacyManager? PrivacyManager => privacyManager ??= GetService<IPrivacyManager>();

    public static ISystemPopupService? SystemPopupService => systemPopupService ??= GetService<ISystemPopupService>();

    public static IEventsSamplingService? EventsSamplingService => eventsSamplingService ??= GetService<IEventsSamplingService>();

    /// <summary>Forgets the cached services (a fresh start in tests).</summary>
    internal static void ResetCachedModules()
    {
        // A new cached property needs its field cleared here as well, or it would keep its old
        // service after a reset.
        advertisingManager = null;
        abTestService = null;
        advertisingManagerSettings = null;
        statisticsManager = null;
        atTrackingManager = null;
        analyticsManager = null;
        analyticsProcessor = null;
        analyticsManagerSettings = null;
        notificationManager = null;
        privacyManager = null;
        systemPopupService = null;
        eventsSamplingService = null;
    }
}
