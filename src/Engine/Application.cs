using System;
using System.Diagnostics;
using System.IO;
using System.Net.NetworkInformation;

namespace Tesselune.Engine;

/// <summary>Facts about the running application, its folders, and requests to the desktop (open a URL, quit).</summary>
public static class Application
{
    private static string? s_persistentDataPath;
    private static string? s_assetsPath;
    private static NetworkReachability? s_reachability;

    private const string DefaultIdentifier = "com.tesselune.game";
    private const string DefaultVersion = "1.0.0";
    private const string DefaultName = "Tesselune";

    public static string identifier { get; set; } = DefaultIdentifier;

    public static string version { get; set; } = DefaultVersion;

    public static string productName { get; set; } = DefaultName;

    public static string companyName { get; set; } = DefaultName;

    public static RuntimePlatform platform { get; set; } = DetectPlatform();

    public static bool isDebugBuild { get; set; } = IsDebugAssembly();

    public static bool isPlaying => true;

    public static bool isEditor => false;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    static Application()
    {
        ResetRegistry.Register(nameof(Application), Reset);
    }

    /// <summary>False after focus was lost, until it comes back.</summary>
    public static bool isFocused { get; internal set; } = true;

    /// <summary>Frames per second the loop aims at; -1 leaves it to the platform.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool runInBackground { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host then runs the quit path.</summary>
    public static bool isQuitRequested { get; private set; }

    /// <summary>True while the engine runs the quit path.</summary>
    public static bool isQuitting { get; internal set; }

    /// <summary>Opens a URL with the desktop; the host may replace how (tests do).</summary>
    public static Action<string>? OpenUrlHandler { get; set; }

    /// <summary>
    /// Raised with the address when a page could not be opened: a refused address, no program to open it, or a
    /// program that reported failure. The last comes from the opener's own thread, after the call has returned.
    /// </summary>
    public static event Action<string>? OpenURLFailed;

    /// <summary>
    /// The per-user folder for saved data: by default $XDG_DATA_HOME/Tesselune or ~/.local/share/Tesselune.
    /// It is created when first read.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            var path = s_persistentDataPath ??= DefaultDataPath();
            TryCreate(path);
            return path;
        }

        set => s_persistentDataPath = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>A cache folder under the persistent data folder.</summary>
    public static string temporaryCachePath
    {
        get
        {
            var path = Path.Combine(persistentDataPath, "cache");
            TryCreate(path);
            return path;
        }
    }

    /// <summary>
    /// The root of the game's run-time data ("assets"): by default the first "assets" folder found beside
    /// the executable or in one of the folders above it (the repository when run from a build folder).
    /// </summary>
    public static string assetsPath
    {
        get => s_assetsPath ??= FindAssetsFolder();
        set => s_assetsPath = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>The same folder as <see cref="assetsPath"/>.</summary>
    public static string dataPath => assetsPath;

    public static string streamingAssetsPath => Path.Combine(assetsPath, "StreamingAssets");

    /// <summary>Where Resources.Load reads from.</summary>
    public static string resourcesPath => Path.Combine(assetsPath, "Resources");

    /// <summary>Whether the internet can be reached; can be set to a fixed value (null measures again).</summary>
    public static NetworkReachability internetReachability
    {
        get
        {
            if (s_reachability is { } fixedValue)
            {
                return fixedValue;
            }

            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    public static void SetInternetReachability(NetworkReachability? value) => s_reachability = value;

    /// <summary>Asks the host to quit after this frame.</summary>
    public static void Quit() => isQuitRequested = true;

    /// <summary>
    /// Hands an absolute URL to the desktop; the URL goes to the opener as one argument, never through a shell.
    /// Only http and https addresses are opened: URLs may come from servers, and opening a file or another scheme
    /// can run a program.
    /// </summary>
    public static void OpenURL(string url) => TryOpenURL(url);

    /// <summary>
    /// As <see cref="OpenURL"/>, and tells whether the address was handed on: false for a refused address or when
    /// no program could be started, so a caller waiting for the player to come back can go on at once.
    /// </summary>
    public static bool TryOpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.IsFile || uri.IsUnc
            || !url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            EngineDiagnostics.Error("OpenURL: not an absolute URL: '" + url + "'.");
            ReportOpenURLFailed(url);
            return false;
        }

        var handler = OpenUrlHandler;
        if (handler is not null)
        {
            handler(url);
            return true;
        }

        // The desktop hands other schemes to whatever program claims them.
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            EngineDiagnostics.Error("OpenURL: only web addresses are opened: '" + url + "'.");
            ReportOpenURLFailed(url);
            return false;
        }

        return OpenWebPage(url);
    }

    /// <summary>
    /// Starts the desktop's opener on a web address, as one argument and never through a shell; false when none
    /// could be started. An opener that starts and then fails is reported through <see cref="OpenURLFailed"/>.
    /// </summary>
    public static bool OpenWebPage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || (page.Scheme != Uri.UriSchemeHttp && page.Scheme != Uri.UriSchemeHttps))
        {
            EngineDiagnostics.Error("OpenURL: only web addresses are opened: '" + url + "'.");
            ReportOpenURLFailed(url ?? string.Empty);
            return false;
        }

        Process? process = null;
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            start.ArgumentList.Add(url);
            process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineDiagnostics.Error("OpenURL failed: " + ex.Message);
        }

        if (process is null)
        {
            ReportOpenURLFailed(url);
            return false;
        }

        // The opener hands the page on and ends; its exit code says whether a browser took it.
        process.Exited += (_, _) =>
        {
            var failed = process.ExitCode != 0;
            process.Dispose();
            if (failed)
            {
                ReportOpenURLFailed(url);
            }
        };
        process.EnableRaisingEvents = true;
        return true;
    }

    /// <summary>Tells the listeners of <see cref="OpenURLFailed"/> that the address could not be opened.</summary>
    public static void ReportOpenURLFailed(string url) => OpenURLFailed?.Invoke(url);

    private static string DefaultDataPath()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, "Tesselune");
    }

    private static string FindAssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    private static void TryCreate(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static RuntimePlatform DetectPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return RuntimePlatform.WindowsPlayer;
        }

        return OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    }

    private static bool IsDebugAssembly()
    {
#if DEBUG
        return true;
#else
        return false;
#endif
    }

    /// <summary>
    /// Raised on the main thread, before the frame's behaviours update, with the full paths of files the player
    /// dropped on the window.
    /// </summary>
    public static event Action<string[]>? filesDropped;

    /// <summary>Hands the files dropped on the window to the listeners; the window backend calls it.</summary>
    public static void NotifyFilesDropped(string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (paths.Length == 0)
        {
            return;
        }

        try
        {
            filesDropped?.Invoke(paths);
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, null);
        }
    }

    /// <summary>Back to the defaults; the persistent data folder stays, since hosts and tests choose it before a reset.</summary>
    internal static void Reset()
    {
        filesDropped = null;
        identifier = DefaultIdentifier;
        version = DefaultVersion;
        productName = DefaultName;
        companyName = DefaultName;
        platform = DetectPlatform();
        isDebugBuild = IsDebugAssembly();
        runInBackground = false;
        OpenUrlHandler = null;
        OpenURLFailed = null;
        s_assetsPath = null;
        isQuitRequested = false;
        isQuitting = false;
        isFocused = true;
        targetFrameRate = -1;
        s_reachability = null;
    }
}
