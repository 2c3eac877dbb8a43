using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Modules.General.HelperClasses;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.Privacy;

/// <summary>The privacy service's settings asset: server, application id and keys, terms page and consent timings.</summary>
/// <remarks>The keys are deployment values of the asset; they are never written in code or in a log line.</remarks>
public class QzPrivacySettings : ScriptableSingleton<QzPrivacySettings>
{
    // No privacy server is set up for this game yet; a deployment gives the https base addresses ending in "/api".
    public const string DevelopmentServerUri = "";
    public const string ProductionServerUri = "";

    public const string DependenciesGradle = "implementation 'com.google.android.ads.consent:consent-library:1.0.4'";
    public const string RepositoriesGradle = "google()";
    public const string AppIdFormatRegex = "^com(\\.[a-z0-9_]+){2,3}$";

    private const float MinDelayBeforeFirstGDPRPopup = 0.1f;

    // A deployment or a local test server may set the base addresses in the asset.
    public string developmentServerUri = DevelopmentServerUri;
    public string productionServerUri = ProductionServerUri;
    public string appID = string.Empty;
    public string developmentSecretKey = string.Empty;
    public string productionSecretKey = string.Empty;
    public string termsOfUseUri = string.Empty;
    public float secondsForSendDataOnServer = 10f;
    public string publisherID = string.Empty;
    public float maxSecondsBeforeEeaLocationResponse = 2f;
    public float additionalDelayBeforeFirstGDPRPopup = -1f;
    public bool shouldSkipGdprConsentPopup = true;
    public List<string> consentApiClasses = new List<string>();
    public bool isAppIdVerified;

    public static bool IsDebugBuild => Application.isDebugBuild;

    public static string ServerUri => IsDebugBuild ? Instance.developmentServerUri : Instance.productionServerUri;

    /// <summary>The application id, checked for its form on first use.</summary>
    public static string AppId
    {
        get
        {
            var settings = Instance;
            if (!settings.isAppIdVerified)
            {
                VerifyAppId(settings.appID);
                settings.isAppIdVerified = true;
            }

            return settings.appID;
        }
    }

    public static string SecretKey => IsDebugBuild ? Instance.developmentSecretKey : Instance.productionSecretKey;

    public static string TermsOfUseUri => Instance.termsOfUseUri;

    public static float SecondsForSendDataOnServer => Instance.secondsForSendDataOnServer;

    public static string PublisherId => Instance.publisherID;

    public static float MaxSecondsBeforeEeaLocationResponse => Instance.maxSecondsBeforeEeaLocationResponse;

    /// <summary>The delay before the terms popup: never below 0.1 s.</summary>
    public static float AdditionalDelayBeforeFirstGDPRPopup => Math.Max(MinDelayBeforeFirstGDPRPopup, Instance.additionalDelayBeforeFirstGDPRPopup);

    public static bool ShouldSkipGdprConsentPopup => Instance.shouldSkipGdprConsentPopup;

    public List<string> ConsentApiClasses => consentApiClasses;

    /// <summary>An empty id passes with a warning; an id of another form than "com" and two or three segments is refused.</summary>
    public static void VerifyAppId(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            CustomDebug.LogWarning("AppId in privacy plugin settings is empty!");
            return;
        }

        if (!Regex.IsMatch(appId, AppIdFormatRegex, RegexOptions.CultureInvariant))
        {
            throw new InvalidDataException("AppId in privacy plugin settings has incorrect format!");
        }
    }
}
