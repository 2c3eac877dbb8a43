/*
 * Turns the stored manifest and the server's answer into the one the game uses, falling back to a
 * default when there is neither. RequestAbTestManifestAsync drives the work: it reads the stored
 * JSON, awaits the subclass's DownloadManifestAsync, then merges, saves and reports membership.
 * Subclasses pass their text to CreateManifestFromJson, which also fills remoteManifestModel; the
 * merge reads that field, so parsing has to come first. Two records are kept: the merged manifest
 * in the service data, and the server's model in the data state service, from which a 304 restores
 * it.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Modules.AbTest;
using Modules.Analytics;
using Modules.General;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.General;

namespace AbTest;

/// <summary>The request, merge and membership events shared by the server and resource clients.</summary>
public abstract class ApiClient : IApiClient
{
    /// <summary>
    /// Key of the server's model in the data state service. With another key, a 304 would find no
    /// model to reload.
    /// </summary>
    public const string AbTestManifestStorage = "ab_test_manifest_storage";
    public const string AbTestManifestNoInternetErrorDescription = "Failed to receive remote manifest due to lack of internet connection.";
    public const string AbTestManifestTimedOutErrorDescription = "Failed to receive remote manifest due to timeout.";
    public const string AbTestManifestParseErrorDescription = "Failed to parse AB Test manifest.";
    public const string AbTestManifestNoErrorDescription = "";

    private const string ParseFailedMessage = "Failed to parse AB Test manifest. Return default manifest.";

    public IEventLogger? EventLogger;

    /// <summary>
    /// Model of the last text parsed, or the stored one after a 304; null when the last parse
    /// failed.
    /// </summary>
    protected AbTestManifestModel? remoteManifestModel;

    private string? localManifestGroup;

    protected ApiClient(IEventLogger? eventLogger)
    {
        EventLogger = eventLogger;
    }

    public AbTestManifestModel? RemoteManifestModel => remoteManifestModel;

    public virtual string? LocalManifestGroup => localManifestGroup;

    private static IDataStateService Storage => DataStateService.Instance;

    public virtual async Task<IAbTestManifest> RequestAbTestManifestAsync(IAbTestServiceData serviceData, CancellationToken cancellationToken)
    {
        // Data of another format version is dropped before it is read. The local manifest is then
        // null, so no tag is sent and the server has no reason to answer 304 without a body.
        if (!string.Equals(serviceData.ManifestVersion, AbTestManifest.FormatVersion, StringComparison.OrdinalIgnoreCase))
        {
            serviceData.ManifestVersion = null;
            serviceData.ManifestData = null;
            serviceData.SetModified();
        }

        var localManifest = CreateManifestFromJson(serviceData.ManifestData);
        var code = HttpResponseCode.Ok;
        AbTestManifest? remoteManifest = null;
        string? remoteTag = null;
        var status = AbTestManifestErrorStatus.None;
        try
        {
            (code, remoteManifest, remoteTag) = await DownloadManifestAsync(localManifest?.ETag, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Any code but 200 and 304 leads to the failure branch below. Cancellation therefore
            // ends in a stored or default manifest, not in an exception for the caller.
            code = -1;
            EngineLog.Warning("Failed to request AB Test manifest due to timeout. Return default manifest.");
        }
        catch (Exception exception)
        {
            // The tuple was not assigned, so code is still 200 and the next check does not
            // overwrite Corrupted.
            status = AbTestManifestErrorStatus.Corrupted;
            EngineLog.Exception(exception);
            EngineLog.Error(ParseFailedMessage);
        }

        // A 304 confirms the stored manifest: a success, not a failure to reach the server.
        if (code != HttpResponseCode.Ok && code != HttpResponseCode.NotModified)
        {
            // An HTTP error counts as a time-out too: a 500 with the network reachable gives
            // TimedOut.
            status = Application.internetReachability != NetworkReachability.NotReachable
                ? AbTestManifestErrorStatus.TimedOut
                : AbTestManifestErrorStatus.NoInternet;
        }

        var merged = MergeManifests(ref localManifest, remoteManifest, code, remoteTag);
        if (localManifest == null)
        {
            // Once saved, this default counts as the local manifest on the next start, so later
            // answers update only its configuration and draw no group.
            localManifest = AbTestManifest.CreateDefault();
            SendJoinEvent(localManifest, status);
            Save(serviceData, localManifest);
        }
        else if (merged)
        {
            Save(serviceData, localManifest);
        }

        if (code == HttpResponseCode.Ok)
        {
            // An answer that gave no manifest must not wipe the one stored from an earlier answer.
            if (remoteManifestModel != null)
            {
                Storage.Set(AbTestManifestStorage, remoteManifestModel, true);
            }
        }
        else if (code == HttpResponseCode.NotModified)
        {
            remoteManifestModel = Storage.GetReadable<AbTestManifestModel>(AbTestManifestStorage) ?? remoteManifestModel;
        }

        localManifestGroup = localManifest.AbTestGroupName;
        return localManifest;
    }

    /// <summary>The code, the parsed manifest (200 only) and the answer's tag.</summary>
    public abstract Task<(int httpResponseCode, AbTestManifest? manifest, string? eTag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken);

    /// <summary>Reads the server's text; text that is no JSON gives no manifest, a value of the wrong type throws.</summary>
    protected AbTestManifest? CreateManifestFromJson(string? text)
    {
        // Cleared first, so that a failed parse cannot leave an older model to be stored or
        // checked for groups.
        remoteManifestModel = null;
        JObject document;
        try
        {
            document = JObject.Parse(text ?? string.Empty);
        }
        catch (JsonReaderException exception)
        {
            CustomDebug.LogError("[ABTest] An error has occured while parsing ABTest manifest: " + exception.Message);
            return null;
        }

        remoteManifestModel = document.ToObject<AbTestManifestModel>(AbTestServiceUtils.CreateDefaultJsonSerializer());
        return remoteManifestModel?.ToManifest();
    }

    /// <summary>
    /// Null means nothing is stored and lets the merge adopt the remote manifest whole. Unreadable
    /// data gives a default instead, so the user is treated as already joined and no second join
    /// event is sent.
    /// </summary>
    private static AbTestManifest? CreateManifestFromJson(JObject? stored)
    {
        if (stored == null)
        {
            return null;
        }

        try
        {
            return stored.ToObject<AbTestManifest>(AbTestServiceUtils.CreateDefaultJsonSerializer()) ?? AbTestManifest.CreateDefault();
        }
        catch (Exception exception)
        {
            EngineLog.Error(ParseFailedMessage);
            EngineLog.Exception(exception);
            return AbTestManifest.CreateDefault();
        }
    }

    private static void Save(IAbTestServiceData serviceData, AbTestManifest manifest)
    {
        // Version and data are written together, since data under any other version is discarded
        // at the next request.
        serviceData.ManifestVersion = AbTestManifest.FormatVersion;
        serviceData.ManifestData = JObject.FromObject(manifest, AbTestServiceUtils.CreateDefaultJsonSerializer());
        serviceData.SetModified();
    }

    private static string Describe(AbTestManifestErrorStatus status) => status switch
    {
        AbTestManifestErrorStatus.NoInternet => AbTestManifestNoInternetErrorDescription,
        AbTestManifestErrorStatus.TimedOut => AbTestManifestTimedOutErrorDescription,
        AbTestManifestErrorStatus.Corrupted => AbTestManifestParseErrorDescription,
        _ => AbTestManifestNoErrorDescription,
    };

    // The group is drawn once, on the first usable answer; later answers bring only the configuration.
    private bool MergeManifests(ref AbTestManifest? localManifest, AbTestManifest? remoteManifest, int code, string? remoteTag)
    {
        if (remoteManifest == null || code != HttpResponseCode.Ok)
        {
            return false;
        }

        if (localManifest == null)
        {
            localManifest = remoteManifest;
            localManifest.ETag = remoteTag;
            SendJoinEvent(localManifest, AbTestManifestErrorStatus.None);
            return true;
        }

        // Taken before the group check, which may replace the manifest; the comparison below needs
        // the version the user had until now.
        var oldVersion = localManifest.RemoteConfigVersion;
        // A user in group "B" leaves when the new test data has no "B" property; the default group
        // is exempt because it need not be listed.
        if (localManifest.AbTestGroupName != AbTestManifest.DefaultGroupName && !IsGroupOffered(localManifest.AbTestGroupName))
        {
            localManifest = AbTestManifest.CreateDefault();
            EventLogger?.SendEvent("ab_test_exit", null);
        }

        localManifest.RemoteConfigData = remoteManifest.RemoteConfigData;
        localManifest.RemoteConfigVersion = remoteManifest.RemoteConfigVersion;
        localManifest.ETag = remoteTag;
        // New data under an unchanged version is still stored, but sends no event; going from "3"
        // to "4" sends one.
        if (!string.Equals(localManifest.RemoteConfigVersion, oldVersion, StringComparison.Ordinal))
        {
            EventLogger?.SendEvent("config_change", new Dictionary<string, string> { ["version"] = localManifest.RemoteConfigAlias });
        }

        return true;
    }

    private bool IsGroupOffered(string groupName)
    {
        // Names match by exact case, and missing test data means that no group is offered.
        return remoteManifestModel?.AbTestDataModel?.Data?.Property(groupName, StringComparison.Ordinal) != null;
    }

    private void SendJoinEvent(AbTestManifest manifest, AbTestManifestErrorStatus status)
    {
        if (EventLogger == null)
        {
            return;
        }

        // A user who joins without error and without test data is reported under the
        // configuration's alias; after an error the group name is used, with "1" in af_param_hc.
        var group = status == AbTestManifestErrorStatus.None && manifest.AbTestData == null ? manifest.RemoteConfigAlias : manifest.AbTestGroupName;
        EventLogger.SendEvent("ab_test_join", new Dictionary<string, string>
        {
            ["af_param_test"] = string.Empty,
            ["af_param_group"] = group,
            ["af_param_hc"] = status == AbTestManifestErrorStatus.None ? "0" : "1",
            ["af_error_description"] = Describe(status),
        });
    }
}
