/*
 * Opens the settings screen on a simulated engine and checks each control by its effects: the
 * player's profile, shader values, loaded scenes, opened addresses and dialogs. Tests press
 * controls by tapping design coordinates, which OnScreen scales to the game area, then step frames
 * until the transitions have ended. Register must run before a scene is opened, and Restart runs
 * it again after resetting the engine. Much of the state touched here is static, so Dispose and
 * the finally blocks put it back for the next test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;
using Tesselune.Tests.General;
using Tesselune.Tests.Shell.Screens;
using Tesselune.Tests.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

public sealed class SettingsTests : ButtonFixture
{
    /// <summary>
    /// Collects the addresses the screen asks to open, in order, so a test can compare the whole
    /// list and no browser is needed.
    /// </summary>
    private readonly List<string> _opened = new();
    /// <summary>
    /// Counts runs of the handler given to Settings.Show: one after a normal close, zero when a
    /// tutorial replay leaves the screen another way.
    /// </summary>
    private int _openerCalls;

    public SettingsTests()
    {
        Register();
        Application.OpenUrlHandler = _opened.Add;
    }

    /// <summary>
    /// The URL handler and the AutoFinish flag are static and would otherwise carry over into the
    /// next test.
    /// </summary>
    public override void Dispose()
    {
        Application.OpenUrlHandler = null;
        ProbeScreen.AutoFinish = false;
        base.Dispose();
    }

    /// <summary>
    /// Each row is a switch's object name and its centre in design units from the middle of the
    /// canvas. The rows must follow the layout: three switches 340 apart at y 380, and two at y
    /// 110, also 340 apart.
    /// </summary>
    public static TheoryData<string, float, float> Switches => new()
    {
        { "EcoMode", -340f, 380f },
        { "Sound", 0f, 380f },
        { "Music", 340f, 380f },
        { "Hints", -170f, 110f },
        { "LightMode", 170f, 110f },
    };

    /// <summary>
    /// Looked up on each use, so it finds the new screen after a restart. With no settings open it
    /// gives null despite the operator.
    /// </summary>
    private static Settings Screen => EngineObject.FindObjectOfType<Settings>()!;

    // The field round the panel is the run's background: the night switch fades it in a second, eased by the
    // square root, while the panel takes the night at once; the eco switch holds its shadow pass once it is still.
    [Fact]
    public void TheFieldRoundThePanelFadesIntoTheNightInOneSecondAndEcoModeHoldsItsShadows()
    {
        var player = Player.Instance;
        var was = player.LightMode;
        try
        {
            var background = BackgroundTemplate.Run(Game.Instance!.WorldCamera!);
            EngineLoop.RunFrames(1);
            background.Switch();
            // The fade lasts 60 frames, so 65 leave the background settled in the day theme before
            // the screen opens.
            EngineLoop.RunFrames(65);
            var day = background.NormalColor;
            var night = background.NightColor;
            Open();
            // The screen brings no field of its own, so the colours checked below are those of the
            // background.
            Assert.Null(Screen.transform.Find("Field"));
            Assert.Equal(1f, LightMode);

            Tap(OnScreen(170f, 110f));
            Assert.False(player.LightMode);
            Assert.False(background.ThemeIsStable);
            var panel = EngineObject.FindObjectsOfType<MeshFilter>(true).Single(f => f.sceneObject.name == "Panel");
            AssertNear(ScreenTheme.NightPanel, panel.mesh.colors[0]);

            // Two frames of the tap went by; 28 more make half a second.
            EngineLoop.RunFrames(28);
            // With half the fade left, the light value is the square root of 0.5, about 0.71, so
            // the colour is still some 71 percent day.
            var s = MathF.Sqrt(0.5f);
            Assert.Equal(s, LightMode, 2);
            AssertNear(night + ((day - night) * s), background.ShadowCamera!.backgroundColor);
            // Together with the 2 and 28 frames before, this makes 62, just past the one-second
            // fade.
            EngineLoop.RunFrames(32);
            Assert.True(background.ThemeIsStable);
            Assert.Equal(0f, LightMode);
            AssertNear(night, background.ShadowCamera.backgroundColor);
            // The shadow camera still runs after the fade because eco mode is off; the next tap
            // turns it on and stops the camera.
            Assert.True(background.ShadowCamera.enabled);

            Tap(OnScreen(-340f, 380f));
            Assert.False(background.ShadowCamera.enabled);
            Tap(OnScreen(-340f, 380f));
            Assert.True(background.ShadowCamera.enabled);
        }
        finally
        {
            player.LightMode = was;
        }
    }

    /// <summary>
    /// Reads the value the shaders receive, 1 for full day and 0 for full night, and not the
    /// player's setting, which changes at once.
    /// </summary>
    private static float LightMode => Engine.Shader.GetGlobalFloat(Background.LIGHT_MODE);

    private static void AssertNear(Color expected, Color actual)
    {
        // The differences of the three channels are summed and alpha is ignored. An error of 0.01
        // in each channel gives 0.03 and fails.
        var off = MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b);
        Assert.True(off < 0.02f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Runs once for each row of Switches: press, check, restart, check, press again. The expected
    /// value is the opposite of the one read at the start, but the branches on the name below also
    /// need sound, music and light mode to start on and eco mode to start off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchWritesTheProfileAtOnceKeepsItAcrossARestartAndASecondPressUndoesIt(string name, float x, float y)
    {
        var before = Value(name);
        var lightChanges = 0;
        Player.LightModeChanged += () => lightChanges++;
        Open();

        Tap(OnScreen(x, y));
        Assert.Equal(!before, Value(name));
        Assert.Equal(!before, Switch(name).Enabled);
        // Only the light switch may raise the event, and only once. The count is read before the
        // second press, which may raise it again.
        Assert.Equal(name == "LightMode" ? 1 : 0, lightChanges);
        if (name == "Sound")
        {
            Assert.True(Sound.MuteSfx);
        }
        else if (name == "Music")
        {
            Assert.True(Sound.MuteMusic);
        }
        else if (name == "EcoMode")
        {
            Assert.False(Engine.Shader.IsKeywordEnabled(Tesselune.Puzzle.Polygon.SHADOW_KEYWORD));
        }
        else if (name == "LightMode")
        {
            // The open panel follows the theme at once.
            var panel = EngineObject.FindObjectsOfType<MeshFilter>(true).Single(f => f.sceneObject.name == "Panel");
            // The day panel is white, so any other vertex colour shows that the mesh was
            // recoloured while the screen stayed open.
            Assert.NotEqual(Color.white, panel.mesh.colors[0]);
        }

        Restart();
        Open();
        // The profile and the button are both read again, since a saved value could load correctly
        // and the new screen still draw the switch wrongly.
        Assert.Equal(!before, Value(name));
        Assert.Equal(!before, Switch(name).Enabled);

        Tap(OnScreen(x, y));
        Assert.Equal(before, Value(name));
        Assert.Equal(before, Switch(name).Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheQualityLevelFollowsTheEcoSwitchWhateverItWas(int startLevel)
    {
        // Starting from 0 and from 1 shows that the switch sets the level outright: eco on gives 0
        // and eco off gives 1, even where the level was 0 before the first tap.
        QualitySettings.SetQualityLevel(startLevel, true);
        Open();

        Tap(OnScreen(-340f, 380f));
        Assert.True(Player.Instance.EcoMode);
        Assert.Equal(0, QualitySettings.GetQualityLevel());

        Tap(OnScreen(-340f, 380f));
        Assert.False(Player.Instance.EcoMode);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.True(Engine.Shader.IsKeywordEnabled(Tesselune.Puzzle.Polygon.SHADOW_KEYWORD));
    }

    [Fact]
    public void WithoutHapticsTheTapticSwitchIsHiddenAndTheRowsShareOneSpacing()
    {
        Open();
        Assert.False(Switch("Taptic").sceneObject.activeSelf);
        Assert.Equal(Screen.SecondLineButtons!.spacing, Screen.FirstLineButtons!.spacing);
        // The three visible switches are centred on zero, so the hidden Taptic switch takes up no
        // room in its row.
        Assert.Equal(new[] { -340f, 0f, 340f }, new[] { "EcoMode", "Sound", "Music" }.Select(n => Switch(n).transform.localPosition.x));
    }

    [Fact]
    public void TheVersionLineEndsInAFullStopWithoutABuildNumber()
    {
        Application.version = "2.4";
        Open();
        Assert.Equal("v 2.4.", Screen.Version!.Text);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void AnOpenSwitchFollowsAChangeMadeElsewhereAndTheClosedScreenFollowsNoMore(string name, float x, float y)
    {
        // The coordinates come with the shared Switches rows; this test changes the setting
        // directly and taps nothing.
        _ = (x, y);
        var setting = Setting(name);
        var before = setting.Value;
        // Taken before the screen opens, so the count after closing can be compared with it. A
        // screen that stayed subscribed would leave it higher.
        var listeners = setting.ListenerCount;
        try
        {
            Open();
            Assert.True(setting.ListenerCount > listeners);

            setting.Value = !before;
            Assert.Equal(!before, Switch(name).Enabled);

            // The key is held for one frame and released, so the screen sees a single press; the
            // 45 frames after it let the closing transition end.
            InputFeed.SetKey(KeyCode.Escape, true);
            EngineLoop.RunFrames(1);
            InputFeed.SetKey(KeyCode.Escape, false);
            EngineLoop.RunFrames(45);
            Assert.DoesNotContain(Loaded(), n => n.StartsWith(Scenes.Settings, StringComparison.Ordinal));
            Assert.Equal(listeners, setting.ListenerCount);
        }
        finally
        {
            setting.Value = before;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyClosesItLikeTheCloseButton(bool backKey)
    {
        Open();
        if (backKey)
        {
            InputFeed.SetKey(KeyCode.Escape, true);
            EngineLoop.RunFrames(1);
            InputFeed.SetKey(KeyCode.Escape, false);
        }
        else
        {
            // The close button sits near the top right corner of the canvas, at 380 by 640 design
            // units from the middle.
            Tap(OnScreen(380f, 640f));
        }

        EngineLoop.RunFrames(45);
        Assert.Equal(1, _openerCalls);
        Assert.DoesNotContain(Loaded(), n => n.StartsWith(Scenes.Settings, StringComparison.Ordinal));
    }

    [Fact]
    public void AfterATutorialReplayAndItsExitExactlyOneGalleryExists()
    {
        // Registered only here, because this is the test that really enters gameplay.
        Tesselune.Puzzle.GameplayScene.Register();
        OpenFromGallery();
        Tap(OnScreen(0f, -170f));
        EngineLoop.RunFrames(90);

        var data = EngineObject.FindObjectOfType<Tesselune.Puzzle.Gameplay>()!.GetData()!;
        Assert.Equal(Settings.TUTORIAL_ARTWORK, data.ArtworkData!.Name);
        Assert.True(data.Tutorial);
        Assert.DoesNotContain(Loaded(), n => n.StartsWith(Scenes.Gallery, StringComparison.Ordinal));
        Assert.DoesNotContain(Loaded(), n => n.StartsWith(Scenes.Settings, StringComparison.Ordinal));
        // The history is checked as well as the loaded scenes, since a gallery kept there could be
        // shown again beside the one loaded below.
        Assert.DoesNotContain(SceneManager.Instance!.History, r => r.sceneObject.name.StartsWith(Scenes.Gallery, StringComparison.Ordinal));

        // Leaving the tutorial loads a gallery afresh.
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(Scenes.Gallery, null, null));
        EngineLoop.RunFrames(10);
        Assert.Single(Loaded(), n => n.StartsWith(Scenes.Gallery, StringComparison.Ordinal));
        // The handler passed by OpenFromGallery would show the old gallery again, so a replay must
        // leave without calling it.
        Assert.Equal(0, _openerCalls);
    }

    [Fact]
    public void WithoutTheTutorialArtworkTheButtonSaysSoAndTheScreenStays()
    {
        // Removed before the screen opens, so the tutorial button finds nothing to start and has
        // to report it in its own caption.
        ArtworksLibrary.Instance!.Artworks.RemoveAll(a => a.Name == Settings.TUTORIAL_ARTWORK);
        Open();

        Tap(OnScreen(0f, -170f));
        EngineLoop.RunFrames(30);

        Assert.Equal("Something went wrong", Screen.TutorialCaption!.Text);
        Assert.Contains(Loaded(), n => n.StartsWith(Scenes.Settings, StringComparison.Ordinal));
        Assert.DoesNotContain(Loaded(), n => n.StartsWith(Scenes.Gameplay, StringComparison.Ordinal));
    }

    [Fact]
    public void RatingOpensTheReviewPageAndRemembersIt()
    {
        Open();
        Tap(OnScreen(0f, -340f));
        Assert.Equal(new[] { Utilities.GetApplicationReviewPageUrl(Utilities.AppUrlType.PlatformDefault) }, _opened);
        Assert.True(Player.Instance.GameIsRated);
    }

    /// <summary>
    /// The rows are offline, online with a failed answer, and online with an address. In the
    /// offline row the found and url values go unused, and the expected message is set inside the
    /// test.
    /// </summary>
    [Theory]
    [InlineData(false, true, "https://example.org/terms", null)]
    [InlineData(true, false, "", "Something went wrong")]
    [InlineData(true, true, "https://example.org/terms", null)]
    public void TheTermsLinkNeedsTheInternetAndTheAddress(bool online, bool found, string url, string? message)
    {
        Application.SetInternetReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        var privacy = new Privacy();
        var descriptor = new ServiceDescriptor(privacy, new[] { new ServiceBinding(typeof(IPrivacyManager), ServiceBindingOptions.None) });
        Services.Container.AddService(descriptor);
        // The cached modules are dropped after the service is added, and again after it is
        // removed, so that lookups do not keep an earlier manager.
        Services.ResetCachedModules();
        try
        {
            Open();
            Tap(OnScreen(0f, -510f));
            if (!online)
            {
                message = "No Internet connection";
                Assert.Null(privacy.Pending);
            }
            else
            {
                // Touch is off while the answer is pending, which stops a second tap from starting
                // another request, and comes back once the callback has run.
                Assert.False(Game.Instance!.ActiveTouch);
                privacy.Pending!(found, url);
                Assert.True(Game.Instance!.ActiveTouch);
            }

            EngineLoop.RunFrames(45);
            var dialog = EngineObject.FindObjectOfType<MessageDialog>();
            // On success no dialog exists, so the null-conditional access gives null and matches
            // the null message of that row.
            Assert.Equal(message, dialog?.Message!.Text);
            Assert.Equal(online && found ? new[] { url } : Array.Empty<string>(), _opened);
        }
        finally
        {
            Services.Container.RemoveService(descriptor);
            Services.ResetCachedModules();
            Application.SetInternetReachability(null);
        }
    }

    [Fact]
    public void TheTermsLinkOpensThePrivacyManagersAddressWithThePlayersToken()
    {
        // The local server answers requests with tok123, so the token in the opened address can
        // only have come through a real request.
        using var server = new LoopbackServer { Body = "tok123" };
        var settings = QzPrivacySettings.Instance;
        // The settings object is shared, so its three addresses are kept here and written back in
        // the finally block.
        var saved = (settings.developmentServerUri, settings.productionServerUri, settings.termsOfUseUri);
        settings.developmentServerUri = settings.productionServerUri = server.BaseUrl + "/api";
        settings.termsOfUseUri = "https://terms.example/terms_and_policy";
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        QzPrivacyManager.UserId = "user_42";
        _ = new QzPrivacyManager();
        try
        {
            Open();
            Tap(OnScreen(0f, -510f));
            // The answer arrives over a socket at no fixed frame, so the test steps until an
            // address is opened and does not count frames.
            Assert.True(Tesselune.Tests.General.Android.BridgeSandbox.StepUntil(() => _opened.Count > 0));

            var dev = Application.isDebugBuild ? "&dev=true" : string.Empty;
            Assert.Equal(new[] { "https://terms.example/terms_and_policy?token=tok123" + dev }, _opened);
            Assert.Equal("/api/user/token/user_42", Assert.Single(server.History).PathAndQuery);
            Assert.True(Game.Instance!.ActiveTouch);
        }
        finally
        {
            (settings.developmentServerUri, settings.productionServerUri, settings.termsOfUseUri) = saved;
            Application.SetInternetReachability(null);
        }
    }

    // Design units of the 1080 x 1920 canvas, shown at two thirds in the 720 x 1280 game area.
    private static Vector2 OnScreen(float x, float y) => new Vector2(x, y) * (Engine.Screen.height / DesignSize.HEIGHT);

    /// <summary>
    /// Callers compare these names by prefix, so a scene whose name carries a suffix still matches.
    /// </summary>
    private static string[] Loaded() => Enumerable.Range(0, SceneRegistry.sceneCount).Select(i => SceneRegistry.GetSceneAt(i).name).ToArray();

    /// <summary>
    /// Reads through the player's profile, while Setting returns the observable object behind the
    /// same switch. A name missing from either list throws, so a new row in Switches needs an entry
    /// in both.
    /// </summary>
    private static bool Value(string name) => name switch
    {
        "EcoMode" => Player.Instance.EcoMode,
        "Sound" => Player.Instance.SfxEnabled,
        "Music" => Player.Instance.BgmEnabled,
        "Hints" => Player.Instance.HintsEnabled,
        "LightMode" => Player.Instance.LightMode,
        _ => throw new ArgumentException(name),
    };

    private static Tesselune.General.Setting<bool> Setting(string name) => name switch
    {
        "EcoMode" => PlayerSwitches.EcoMode,
        "Sound" => PlayerSwitches.SoundEffects,
        "Music" => PlayerSwitches.Music,
        "Hints" => PlayerSwitches.Hints,
        "LightMode" => PlayerSwitches.LightMode,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Inactive buttons are included, which the hidden Taptic switch needs. Single throws if the
    /// name is missing or used twice.
    /// </summary>
    private static TriggerScaleButton Switch(string name) =>
        EngineObject.FindObjectsOfType<TriggerScaleButton>(true).Single(b => b.sceneObject.name == name);

    private static void Register()
    {
        SettingsScene.Register();
        MessageDialogScene.Register();
        // A plain ProbeScreen takes the gallery's place, so these tests need none of the real
        // gallery's content.
        SceneRegistry.Register(Scenes.Gallery, static () => new SceneObject(Scenes.Gallery).AddComponent<ProbeScreen>());
        ProbeScreen.AutoFinish = true;
    }

    // A new process on the same data folder: the engine and every loaded record start afresh.
    private void Restart()
    {
        // Saving must come first, because the reset and reload discard what is only in memory. The
        // scenes, core objects and sound manager are then set up again before the first frame
        // runs.
        Player.Instance.Save();
        EngineLoop.Reset();
        PreferenceStore.Reload();
        Register();
        CoreTemplate.Register(false);
        // Half the screen height as camera size makes one world unit equal one pixel, 640 for a
        // height of 1280, which the tap positions rely on.
        Game.Instance!.WorldCamera!.orthographicSize = Engine.Screen.height / 2f;
        CoreTemplate.BuildSoundManager();
        EngineLoop.RunFrames(1);
    }

    private void Open()
    {
        // The handler only counts its calls. The 45 frames let the opening transition end, so that
        // taps reach the controls.
        Settings.Show(_ => _openerCalls++);
        EngineLoop.RunFrames(45);
    }

    // The gallery hides itself and opens the settings with the handler that shows it again.
    private void OpenFromGallery()
    {
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(Scenes.Gallery, null, null));
        EngineLoop.RunFrames(5);
        var gallery = EngineObject.FindObjectOfType<ProbeScreen>()!;
        // The immediate transition hides the gallery without unloading it, so the handler below
        // still has an instance to show.
        SceneManager.Instance!.HideScene(gallery, new ImmediateSceneTransition(gallery.sceneObject.scene, null, null, false));
        EngineLoop.RunFrames(2);
        Settings.Show(_ =>
        {
            _openerCalls++;
            SceneManager.Instance!.ShowScene(gallery, new ImmediateSceneTransition(gallery.sceneObject.scene, null, null, false));
        });
        EngineLoop.RunFrames(45);
    }

    /// <summary>
    /// Keeps the callback and does not answer, so a test can look at the screen while the request
    /// is open and then choose the result itself.
    /// </summary>
    private sealed class Privacy : IPrivacyManager
    {
        /// <summary>
        /// Null until the screen asks for the address, which is how the offline case shows that no
        /// request was made.
        /// </summary>
        public Action<bool, string>? Pending { get; private set; }

        public bool IsPrivacyButtonAvailable => true;

        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => Pending = callback;
    }
}
