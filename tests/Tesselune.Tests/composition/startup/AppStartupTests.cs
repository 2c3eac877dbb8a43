/*
 * Runs the start-up with the game's own service configuration and checks what it leaves behind:
 * the services and their order, the music, the splash scene, the ad rules, the seasonal bundle and
 * the profile after a deletion of personal data. The constructor puts the test's own container and
 * queue into the core template's AppDelegate, so this must happen before the first access to Game,
 * which brings up the core. StartGame makes that access and steps frames until the log reports the
 * queue as complete. The tests then read the results from the container, the log and the static
 * managers.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;
using Modules.General.InitializationQueue;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Shell;
using Tesselune.Shell.Sound;
using Tesselune.Shell.Startup;
using Tesselune.Shell.Stats;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.Startup;

public sealed class AppStartupTests : ShellTestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the container and the queue
    /// start empty every time.
    /// </summary>
    private readonly ServiceContainer _container = new();
    private readonly InitializationQueue _queue;

    public AppStartupTests()
    {
        // The template has to be registered first, because Resources.Load below looks it up by
        // name and its result is used without a null check.
        CoreTemplate.Register(true);
        _queue = new InitializationQueue(_container);
        // The delegate is changed on the loaded template itself, so the core that is made from it
        // fills this container, where the tests can look.
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization = new ServiceInitialization(_container, _queue);
        RegisterRoot<ProbeScreen>("Splash");
        ProbeScreen.AutoFinish = true;

        // An earlier start answered the privacy questions, so start-up does not wait for them.
        Modules.Privacy.QzPrivacyManager.WasPrivacyPopupsShown = true;
    }

    [Fact]
    public void TheCoreStartsTheServicesThenTheManagersAndMusicThenTheSplashScreenSetsTheState()
    {
        var game = Game;
        // Starting from another state means that LoadingSplash, found at the end, must have been
        // set by the start-up.
        game.State = GameState.Gallery;
        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Contains("Splash_01")));
        Assert.Contains(LogLines, l => l.Contains("[ServiceInitialization] ServiceInitialization: Init Queue Complete!"));
        Assert.NotNull(_container.GetService<Modules.General.IDataStateService>());
        var sound = SoundManager.Instance!;
        Assert.Same(game.transform, sound.transform.parent);
        Assert.Equal("millions_of_pixels", sound.MusicSource1!.clip!.name);
        Assert.True(sound.MusicSource1.loop);
        Assert.Equal("ui_button", Tesselune.Shell.Game.DefaultButtonSfxs![0]!.name);
        Assert.Equal("ui_window_out", Tesselune.Shell.Game.DefaultDialogOpenSfxs![0]!.name);
        Assert.Null(Tesselune.Shell.Game.DefaultDialogCloseSfxs);
        Assert.Equal(60, Application.targetFrameRate);

        // The scene has only just been loaded; these frames give its screen time to set the state.
        Frames(4);

        Assert.Contains("Splash_01", LoadedSceneNames());
        Assert.Equal(GameState.LoadingSplash, game.State);
        Assert.Contains(LogLines, l => l.Contains("[GAME] GAME: Set State: LoadingSplash"));
        Assert.Contains(LogLines, l => l.Contains("[AppDelegate] Loading the first screen: Splash"));
    }

    [Fact]
    public void EveryModuleServiceOfTheShippedConfigurationIsMadeFromItsOwnAssemblyAndStartsInOrder()
    {
        var started = new List<object>();
        // Subscribed before the start, since the queue raises this event as it goes and a late
        // listener would miss the first services.
        _queue.OnServicePreInit += started.Add;

        StartGame();
        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Contains("Splash_01")));

        // The entries are in starting order, and each pairs a full class name with its assembly. A
        // service that is added, moved to another assembly or started at another point has to be
        // changed here too.
        string[] expected =
        {
            "Modules.General.Utilities.AdvertisingIdentifierService, Tesselune.Framework",
            "Modules.General.Utilities.CheckServerTimeService, Tesselune.Framework",
            "Modules.Analytics.AnalyticsManager, Tesselune.Services",
            "Modules.General.DataStateService, Tesselune.Framework",
            "Modules.General.SystemPopupService, Tesselune.Framework",
            "Modules.General.Scheduler, Tesselune.Framework",
            "AbTest.AbTestService, Tesselune.Services",
            "Modules.Privacy.AtTrackingManager, Tesselune.Services",
            "Modules.Privacy.QzPrivacyManager, Tesselune.Services",
            "Modules.General.StatisticsManager, Tesselune.Framework",
            "Modules.Analytics.AnalyticsProcessor, Tesselune.Services",
            "Modules.General.RemoteAvailabilityService, Tesselune.Framework",
            "Modules.General.InAppUpdate.InAppUpdateChecker, Tesselune.Framework",
            "AbTest.SamplingService, Tesselune.Services",
            "Modules.Advertising.AdvertisingManager, Tesselune.Ads",
            "Modules.General.AndroidAutoRotationLockService, Tesselune.Framework",
            "Modules.Notification.NotificationManager, Tesselune.Services",
        };
        Assert.Equal(expected, started.Select(s => s.GetType().FullName + ", " + s.GetType().Assembly.GetName().Name));

        // Each class is named where it lives: the runtime finds it by that name alone, without the game's own lookup.
        var named = InitializationQueueConfiguration.Instance.ServiceBindings.Select(b => b.serviceClass!).ToList();
        // The configuration need not list its services in starting order, so both sides are sorted
        // first, ordinally to keep the result independent of the culture.
        Assert.Equal(expected.Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));
        // The comma after the full name stops a class from matching another whose name merely
        // begins the same way, and Single fails if a class is bound twice.
        Assert.All(started, s => Assert.Same(s.GetType(), Type.GetType(named.Single(n => n.StartsWith(s.GetType().FullName + ",", StringComparison.Ordinal)))));

        // A component service lives on a scene object of its own, stepped with the others.
        var scheduler = Assert.IsType<Modules.General.Scheduler>(started[5]);
        Assert.True(EngineObject.IsPresent(scheduler.sceneObject));
        var ran = false;
        // Even with a delay of zero the callback is expected to run by way of the stepped frames,
        // so it shows that the scheduler's object is being updated.
        scheduler.CallMethodWithDelay(this, () => ran = true, 0f, false);
        Frames(2);
        Assert.True(ran);
    }

    [Fact]
    public void TheFirstLaunchRecordsTheSeasonalBundleAndALaterOneKeepsItsDate()
    {
        // The date is midnight in the machine's own zone, so the expected ticks vary with it: two
        // hours ahead of UTC it is 22:00 on 30 October.
        var expected = new DateTime(2018, 10, 31, 0, 0, 0, DateTimeKind.Local).ToUniversalTime().Ticks;
        StartGame();
        Assert.Equal(expected, Player.Instance.GetBundleUnlockTime(AppDelegate.EVENT_BUNDLE));

        // The direct call takes the place of a later launch, with the bundle's time already
        // recorded.
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.UnlockEventBundles();
        Assert.Equal(expected, Player.Instance.GetBundleUnlockTime(AppDelegate.EVENT_BUNDLE));
    }

    [Fact]
    public void WithAnotherSceneLoadedTheSplashScreenIsNotStarted()
    {
        SceneRegistry.Register("Elsewhere", () => new SceneObject("content"));
        // The other scene has to be loaded before the game starts, and the frames after this call
        // let the asynchronous load finish.
        SceneRegistry.LoadSceneAsync("Elsewhere", LoadSceneMode.Additive);
        Frames();

        StartGame();
        // An absent splash scene proves something only after the frames in which it could have
        // appeared.
        Frames(4);

        Assert.DoesNotContain("Splash_01", LoadedSceneNames());
    }

    [Theory]
    [InlineData(GameState.Gallery, false)]
    [InlineData(GameState.GamePlay, true)]
    [InlineData(GameState.Result, true)]
    public void TheBannerRuleHoldsDuringPlayAndOnTheResultScreen(GameState state, bool available)
    {
        // This access to Game also brings up the core, so it has to come before the settings are
        // requested from the container.
        Game.State = state;
        var settings = _container.GetService<IAdvertisingManagerSettings>()!;

        Assert.Equal(available, settings.AdAvailabilityParameters.Find(p => p.ParameterModule == AdModule.Banner)!.IsAvailable("anything"));
        var rules = Assert.IsType<CustomAdvertisingTestData>(Assert.Single(settings.AbTestData));
        // No int is lower than int.MinValue, so this minimum excludes no level.
        Assert.Equal((60f, 20f, int.MinValue), (rules.delayBetweenInterstitials, rules.delayBetweenInactivityInterstitials, rules.minLevelForBannerShowing));
    }

    [Fact]
    public void AMatchesCountChangeReachesTheAdRulesAsTheStoredLevel()
    {
        StartGame();
        var info = _container.GetService<IAdvertisingManagerSettings>()!.AdvertisingInfo;
        var levels = new List<int>();
        // Subscribed after the start, so levels reported during it stay out of the list, which
        // must then hold exactly one 4.
        info.OnPlayerLevelUpdate += levels.Add;

        StatsManager.Instance!.GameStats.MatchesCount = 4;

        Assert.Equal(new[] { 4 }, levels);
        Assert.Equal(4, info.CurrentPlayerLevel);
    }

    [Fact]
    public void DeletingPersonalDataMutesSoundDeletesTheFilesAndLeavesAProfileThatAgreesWithTheMixer()
    {
        StartGame();
        var sound = SoundManager.Instance!;
        // A time other than zero is stored and saved, so the zero read after the deletion shows
        // that the record is gone.
        Player.Instance.UnlockBundle("Kept?", 1);
        Player.Instance.Save();

        // The handlers must finish within this call, because the checks follow without stepping a
        // frame.
        QzPrivacyManager.RaisePersonalDataDeletingDetect();

        Assert.True(QzPrivacyManager.WasPersonalDataDeleted);
        Assert.Equal((true, true), (sound.MuteMusic, sound.MuteSfx));
        // The profile's flags are the reverse of the mute flags above. If they disagreed, the
        // settings would show sound as on while the mixer was silent.
        Assert.Equal((false, false), (Player.Instance.BgmEnabled, Player.Instance.SfxEnabled));
        Assert.Equal(0, Player.Instance.GetBundleUnlockTime("Kept?"));
        sound.Mixer!.GetFloat(SoundManager.BGM_VOLUME, out var muted);
        Assert.Equal(AudioMixer.SILENT_DB, muted);

        // Switching music on in the profile must reach the mixer by itself; 0 decibels is
        // unattenuated volume, compared to three decimals to allow for float rounding.
        Player.Instance.BgmEnabled = true;
        sound.Mixer.GetFloat(SoundManager.BGM_VOLUME, out var unmuted);
        Assert.Equal(0f, unmuted, 3);
    }

    /// <summary>
    /// The first two texts break off inside an object. The third is complete JSON but an array, so
    /// a wrong shape has to be treated like broken syntax.
    /// </summary>
    [Theory]
    [InlineData(AbTest.AbTestService.AbServiceDataStorage, "{\"ManifestVersion\":\"2.0\",\"ManifestData\":{\"ETag\"")]
    [InlineData(AbTest.SamplingService.StorageKey, "{\"IsEventSamplingMigrated\":false,\"DataPerModule\":{\"Mod")]
    [InlineData(AbTest.SamplingService.StorageKey, "[1,2]")]
    public void AStoredServiceValueThatCannotBeReadCountsAsAbsentAndTheStartGoesOn(string key, string text)
    {
        // The first start clears the preferences: the profile is made before the value is stored.
        _ = Player.Instance;
        Tesselune.Engine.PreferenceStore.SetString(key, text);

        StartGame();

        // Single also rules out repeated reports for the same key.
        Assert.Single(LogLines, l => l.Contains("\"" + key + "\" cannot be read", StringComparison.Ordinal));
        Assert.True(_container.GetService<Modules.AbTest.IAbTestService>()!.IsReady);
    }

    // Some back ends report from their own threads, so the start-up queue ends a few frames after the core appears.
    private void StartGame()
    {
        // The property is read for its effect alone: the first access creates the core and so
        // starts the queue.
        _ = Game;
        Assert.True(BridgeSandbox.StepUntil(() => LogLines.Any(l => l.Contains("Init Queue Complete!"))));
    }
}
