/*
 * Runs the cross-promotion service against a small HTTP server inside the same process. Build
 * starts the server, points the service's settings at its address, initializes an
 * AdvertisingManager with the service and leaves the manager in a static field. DemoTour polls
 * from there, frame by frame: it builds the video window once such an ad is available, then asks
 * the manager for an interstitial and closes it some seconds later. The server answers on its own
 * task, apart from the frame loop, and shares no mutable state with the tour.
 */
using System;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.Views;
using Modules.Advertising;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;

namespace Tesselune.App.Scenes;

/// <summary>
/// Cross-promotion against a promotions server of its own on 127.0.0.1: an in-game video window on a screen and,
/// once ready, an interstitial that closes itself after a while; every creative is made here.
/// </summary>
public static class CrossPromoDemoScene
{
    public const string NAME = "crosspromo-demo";

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        var game = SceneSetup.CoreOnDayField();
        // The port is known only once the server has started, so the server comes before the
        // settings that need its address.
        var server = new DemoServer();
        InternalSettings.Instance.endpoint = server.BaseUrl;
        var settings = CrossPromoSettings.Instance;
        settings.androidSettings.AppId = "demo";
        settings.androidSettings.SecretKey = Guid.NewGuid().ToString("N");
        // The creatives' URLs carry this host, because DemoServer builds them from its own
        // BaseUrl.
        settings.creativeHosts = new() { "127.0.0.1" };
        settings.isDebug = Environment.GetEnvironmentVariable("XP_DEBUG") == "1";
        CrossPromoDebug.LineWritten += line => EngineLog.Info(line);
        // Turned on as an application does: the cross-promotion service in the ad manager's list, with its A/B data.
        var abTestData = DemoAbTestData();
        var manager = new AdvertisingManager();
        Modules.General.ReachabilityHandler.Instance.NetworkStatus = Modules.General.NetworkStatus.ReachableViaWiFi;
        manager.Initialize(new IAdvertisingService[] { new CrossPromoAdvertisingServiceImplementor(new DemoGameData(), abTestData) }, new DemoGameData(),
            new IAdvertisingAbTestData[] { new DefaultAdvertisingTestData { minLevelForInterstitialShowing = 0 }, abTestData },
            new System.Collections.Generic.List<AdAvailabilityParameter>(), new System.Collections.Generic.List<AdPlacementModel>());
        // Set before DemoTour is added, since its Update reads this field and takes null as "no
        // interstitial yet".
        s_manager = manager;

        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        MessageDialogScene.AddLabel(canvas, "Title", Fonts.PtSans_bold, 80, new Color(0.18f, 0.19f, 0.26f, 1f), new Vector3(0f, 800f, 0f), "Gallery");
        canvas.sceneObject.AddComponent<DemoTour>();
    }

    private static AdvertisingManager? s_manager;

    // The window's layout as an experiment would set it: a coral play button and a footer with room for it.
    private static CrossPromoAbTestData DemoAbTestData()
    {
        var data = new CrossPromoAbTestData { xPromoFirstInterstitialShowNumber = 1, xPromoIntersititalPresentationOffset = -1 };
        // This is the placement DemoTour builds its window with; changing one without the other
        // would leave the window without this layout.
        var layout = data.crossPromoInGameSettings[Placement.MainMenu];
        layout.headerHeight = 64f;
        layout.footerHeight = 80f;
        layout.buttonSize = new Vector2(130f, 60f);
        layout.buttonColor = "#EE6B5C";
        layout.header.color = "#2E3042";
        layout.footer.color = "#2E3042";
        layout.buttonText.color = "white";
        return data;
    }

    private sealed class DemoTour : Behaviour
    {
        private InGameVideoViewController? _window;
        /// <summary>
        /// Seconds since the interstitial was asked for; negative until then, which keeps the
        /// request to a single one.
        /// </summary>
        private float _shownFor = -1f;

        protected override void Update()
        {
            var service = CrossPromoService.Instance;
            // Availability is asked again on each frame until the window exists; after that
            // _window keeps a second one from being built.
            if (_window == null && service.IsAdAvailable(AdType.InGameVideo) && transform != null)
            {
                _window = CrossPromoViews.BuildInGameWindow(transform, Placement.MainMenu, new Vector3(0f, 300f, 0f));
            }

            // The interstitial waits for the window. The clock starts with the request itself,
            // without checking whether an ad came up.
            if (_shownFor < 0f && _window != null && s_manager is { IsCrossPromoAvailable: true } manager)
            {
                manager.TryShowAdByModule(AdModule.Interstitial, "Default", null);
                _shownFor = 0f;
            }
            else if (_shownFor >= 0f)
            {
                // Counting starts on the frame after the request. Past 6 seconds each frame closes
                // an interstitial it finds, and as nothing resets the counter, one that opens late
                // is closed too.
                _shownFor += Time.deltaTime;
                if (_shownFor > 6f && FindObjectOfType<InterstitialViewController>() is { } view)
                {
                    view.Close();
                }
            }
        }
    }

    private sealed class DemoGameData : IAdvertisingNecessaryInfo
    {
        /// <summary>
        /// Subscribers are dropped: the two properties below return constants, so there is no
        /// change to report.
        /// </summary>
        public event Action? OnPersonalDataDeletingDetect
        {
            add { }
            remove { }
        }

        public event Action<int>? OnPlayerLevelUpdate
        {
            add { }
            remove { }
        }

        public bool IsPersonalDataDeleted => false;

        public int CurrentPlayerLevel => 5;
    }

    /// <summary>Answers the grouped promotions and their creatives; listens on loopback only.</summary>
    private sealed class DemoServer
    {
        private readonly HttpListener _listener = new();

        public DemoServer()
        {
            // Port 0 lets the system choose a free port. The probe has to let go of it before
            // HttpListener, whose prefix needs an explicit number, can listen there.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUrl = "http://127.0.0.1:" + port;
            // HttpListener requires a prefix to end in a slash; BaseUrl goes without it so that
            // paths such as /inter.mp4 can be appended.
            _listener.Prefixes.Add(BaseUrl + "/");
            _listener.Start();
            // Started last, because Answer reads BaseUrl and the loop runs only while the listener
            // is listening.
            _ = Task.Run(ServeAsync);
        }

        public string BaseUrl { get; }

        /// <summary>
        /// Serves one request at a time: the next is accepted after the current response is closed.
        /// </summary>
        private async Task ServeAsync()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync().ConfigureAwait(false);
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Stopping or closing the listener makes the pending wait throw, so this ends
                    // the loop quietly.
                    return;
                }

                var bytes = Answer(context.Request.Url?.AbsolutePath ?? string.Empty);
                // The status is chosen while null still marks an unknown path; the next line turns
                // that null into an empty body.
                context.Response.StatusCode = bytes == null ? 404 : 200;
                bytes ??= Array.Empty<byte>();
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
        }

        /// <summary>
        /// Matches the bare path, as the caller has already left out the query. The JSON holds one
        /// interstitial promotion and one window promotion whose art URLs lead back to the two
        /// video paths below.
        /// </summary>
        private byte[]? Answer(string path) => path switch
        {
            "/promotions/v2/grouped" => Encoding.UTF8.GetBytes(
                "{\"xPromo_Inter\":[{\"AppBundleId\":\"com.vornkit.garden\",\"AppName\":\"Garden Tiles\",\"StoreId\":\"com.vornkit.garden\",\"PromotionName\":\"spring\",\"Arts\":[" +
                "{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"" + BaseUrl + "/inter.mp4\",\"LandscapeUrl\":\"" + BaseUrl + "/inter.mp4\"}]}]," +
                "\"xPromo_Window\":[{\"AppBundleId\":\"com.vornkit.river\",\"AppName\":\"River Run\",\"StoreId\":\"com.vornkit.river\",\"Arts\":[" +
                "{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"" + BaseUrl + "/window.mp4\"}]}]}"),
            "/inter.mp4" or "/window.mp4" => Video(12),
            _ => null,
        };

        // Just the headers a player reads: the file type and the movie's stated length.
        private static byte[] Video(int seconds)
        {
            // A file type box of 24 bytes and a movie header box of 32, its unset fields left
            // zero: 56 bytes. MP4 numbers are big-endian, so a small value goes in the last of its
            // four bytes.
            var bytes = new byte[56];
            Encoding.ASCII.GetBytes("\0\0\0\u0018ftypmp42\0\0\0\0mp42isom").CopyTo(bytes, 0);
            // Size of the second box, which spans bytes 24 to 55.
            bytes[27] = 32;
            Encoding.ASCII.GetBytes("mvhd").CopyTo(bytes, 28);
            // A time scale of one unit per second makes the duration in byte 51 plain seconds: 12
            // units / 1 = 12 seconds. That single byte holds at most 255.
            bytes[47] = 1;
            bytes[51] = (byte)seconds;
            return bytes;
        }
    }
}
