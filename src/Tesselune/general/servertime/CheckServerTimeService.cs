using System;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using Modules.General.InitializationQueue;
using Newtonsoft.Json;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.General.Utilities;

/// <summary>
/// Keeps how far the device clock runs ahead of the API server, checked at start-up, on every return to the
/// foreground and whenever the network comes back, and never answers a time behind the last confirmed one.
/// </summary>
[InitQueueService(-10000, typeof(IServerTimeChecker))]
public class CheckServerTimeService : IServerTimeChecker, IInitializableService
{
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
    public const string LastRealUtcTimeKey = "last_real_utc_time";
    public const string TimePath = "/v1/info/time?build=";

    /// <summary>The largest answer taken: the time is a JSON text of some thirty bytes.</summary>
    public const long MaxAnswerBytes = 4 * 1024;

    // Read the body as the text it is; a date-looking text must not be turned into a date first.
    private static readonly JsonSerializerSettings TextSettings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };

    private static readonly Regex BuildPattern = new Regex(@"^.+?\..+?\.(.*)$");

    // Ticks of how far the device's UTC clock runs ahead of the server; several checks may finish at once.
    private long cheatedTicks;
    private string webRequestUrl = string.Empty;

    public static string ServerUrl => ModuleSettings.Instance.apiServerUrl.TrimEnd('/') + TimePath;

    public virtual DateTime CheckedDate
    {
        get
        {
            var real = RealUtcTime;
            var last = LastRealUtcTime;
            return last != DateTime.MinValue && real < last ? last : real;
        }
    }

    public virtual DateTime RealUtcTime => WallClock.UtcNow - CheatedTime;

    public TimeSpan CheatedTime => TimeSpan.FromTicks(Interlocked.Read(ref cheatedTicks));

    public DateTime LastRealUtcTime
    {
        get => CustomPlayerPrefs.GetReadableDateTime(LastRealUtcTimeKey, DateTime.MinValue);
        set => CustomPlayerPrefs.SetDateTime(LastRealUtcTimeKey, value);
    }

    public string WebRequestUrl
    {
        get
        {
            if (string.IsNullOrEmpty(webRequestUrl))
            {
                var match = BuildPattern.Match(Application.identifier ?? string.Empty);
                var build = match.Success ? match.Groups[1].Value : string.Empty;
                webRequestUrl = ServerUrl + build + Application.version;
            }

            return webRequestUrl;
        }
    }

    /// <summary>Seconds a check may take before it counts as a network problem.</summary>
    public int TimeoutSeconds { get; set; } = 10;

    /// <summary>The check started last, for those who want to wait for it.</summary>
    internal Task? PendingCheck { get; private set; }

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        TryCheckServerTime();
        QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += OnNetworkReachabilityStatusChanged;
        onCompleteCallback?.Invoke();
    }

    public void TryCheckServerTime()
    {
        // A failed check changes nothing; its failure is observed here so that it never goes unhandled.
        PendingCheck = CheckServerTime(250).ContinueWith(task => _ = task.Exception, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
    }

    public async Task CheckServerTime(int delay = 250)
    {
        if (string.IsNullOrEmpty(ModuleSettings.Instance.apiServerUrl))
        {
            // No API server is set for this build: nothing is asked, and the device's clock counts as it is.
            return;
        }

        // The time is the API server's own: an answer from anywhere else would move the game's clock.
        using var request = ServerRequest.Get(WebRequestUrl, TimeoutSeconds, MaxAnswerBytes, out var refusal);
        if (request == null)
        {
            EngineLog.Error(nameof(CheckServerTimeService), "The API server's address is refused: " + refusal);
            return;
        }

        request.Send();
        try
        {
            while (!request.isDone)
            {
                await Task.Delay(delay).ConfigureAwait(false);
            }
        }
        catch (Exception)
        {
            request.Abort();
        }

        if (request.isDone && request.responseCode == 200)
        {
            var body = request.downloadedText;
            if (string.IsNullOrEmpty(body))
            {
                CustomDebug.LogError("Check time: Data cannot be handled");
                return;
            }

            var text = JsonConvert.DeserializeObject<string>(body, TextSettings);
            if (text == null)
            {
                return;
            }

            var serverTime = DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
            var cheated = WallClock.UtcNow - serverTime;
            Interlocked.Exchange(ref cheatedTicks, cheated.Ticks);
            LastRealUtcTime = WallClock.UtcNow - cheated;
        }
        else if (request.result is WebRequestResult.ConnectionError or WebRequestResult.DataProcessingError)
        {
            ServerRequest.LogFailure(request);
            CustomDebug.LogError("Check time: network problem!");
        }
    }

    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (!isEnteredBackground)
        {
            TryCheckServerTime();
        }
    }

    private void OnNetworkReachabilityStatusChanged(NetworkStatus networkStatus)
    {
        if (networkStatus != NetworkStatus.NotReachable)
        {
            TryCheckServerTime();
        }
    }
}
