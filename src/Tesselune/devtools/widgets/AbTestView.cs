/*
 * Connects three controls to the A/B service: a test address toggle, a group list and a reset
 * button. Init builds their models, but the group list holds only the default group until the
 * service is ready, so OnEnable and Update keep calling InitializeGroups until it has run once.
 * From then on a chosen group goes through OnTestGroupChanged, which binds it in the service,
 * clears the cached keys, tells the model's listener and shows the reload notice.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using AbTest;
using Modules.AbTest;
using Modules.General;
using Newtonsoft.Json.Linq;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using UaMenu.Constants;

namespace UaMenu.V2;

/// <summary>
/// Shows the A/B group the app is bound to and lets a tester bind another group of the remote manifest, switch to
/// the test manifest address or reset the binding. Switching groups forgets the A/B service's cached manifest and
/// sampling draws, and nothing else of the player's preferences.
/// </summary>
public class AbTestView : WidgetView, IRowArranger
{
    public const string PARSE_ERROR = "Failed to parse AB Test manifest.";

    public TumblerView? testUrlTumbler;
    public DropdownView? groupsDropdown;
    public ButtonView? resetButton;
    public Transform? container;
    public float spacing = 12f;

    [NonSerialized]
    private TumblerModel? testUrlModel;
    [NonSerialized]
    private DropdownModel? groupsModel;
    [NonSerialized]
    private ButtonModel? resetModel;
    [NonSerialized]
    private bool groupsInitialized;
    [NonSerialized]
    private string? localManifestETag;
    [NonSerialized]
    private bool dontShowTestUrlNotification;
    [NonSerialized]
    private bool dontShowGroupNotification;
    [NonSerialized]
    private IAbTestService? abTestInstance;
    [NonSerialized]
    private AbTestModel? abTestModel;

    public bool GroupsInitialized => groupsInitialized;

    public DropdownModel? GroupsModel => groupsModel;

    public TumblerModel? TestUrlModel => testUrlModel;

    /// <summary>
    /// The registered service is preferred and the shared instance is the fallback; whichever is
    /// found first is kept for the life of the view.
    /// </summary>
    private IAbTestService AbTestInstance => abTestInstance ??= Services.GetService<IAbTestService>() ?? AbTestService.SharedInstance;

    public override void Init(WidgetModel model)
    {
        abTestModel = model as AbTestModel;
        testUrlModel = new TumblerModel { Label = Labels.UseTestUrl };
        Bind(testUrlTumbler, testUrlModel);
        testUrlModel.Value = AbTestInstance.ShouldUseTestUrl;
        // Attached after the stored state has been put into the model, so loading that state
        // neither writes it back nor opens the reload notice.
        testUrlModel.onChange = OnTestUrlToggleChanged;
        testUrlTumbler?.Init(testUrlModel);

        groupsModel = new DropdownModel { Label = Labels.AbTestGroup, Options = new List<string> { AbTestInstance.GetDefaultGroupName() } };
        Bind(groupsDropdown, groupsModel);
        groupsDropdown?.Init(groupsModel);

        resetModel = new ButtonModel { Label = Labels.ResetAbTest, Button = Labels.Reset, onClick = ResetAbTestData };
        Bind(resetButton, resetModel);
        resetButton?.Init(resetModel);
    }

    public void InitializeGroups()
    {
        // Groups wait for both Init, which makes the model, and a ready service; a call that comes
        // too early does nothing and a later frame tries again.
        if (groupsInitialized || groupsModel is null || !AbTestInstance.IsReady)
        {
            return;
        }

        // The default group must stay at index 0, because OnTestGroupChanged takes index 0 to mean
        // no group of its own.
        var groups = new List<string> { AbTestInstance.GetDefaultGroupName() };
        if (AbTestInstance.RemoteManifestModel?.AbTest?.Data is { } data)
        {
            groups.AddRange(data.Properties().Select(p => p.Name));
        }

        // Set before the stored data is read, so data that fails to parse is logged once and not
        // again on every frame.
        groupsInitialized = true;
        groupsModel.Options = groups;
        try
        {
            var stored = AbTestInstance.LoadServiceData();
            if (stored.ManifestData is not null && stored.GetManifestInfo() is { } info)
            {
                localManifestETag = info.ETag;
                if (!groups.Contains(info.AbTestGroupName))
                {
                    // A bound group that the remote manifest does not list is still shown. With
                    // the default, A and B in the list and C stored, C is appended and index 3 is
                    // selected.
                    groups.Add(info.AbTestGroupName);
                    groupsModel.Options = groups;
                }

                groupsModel.Value = groups.IndexOf(info.AbTestGroupName);
            }
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex);
            EngineLog.Error(DevContent.TAG, PARSE_ERROR);
        }

        // Attached last, so that selecting the stored group above does not bind it anew and clear
        // the caches. It is attached after a failed parse too, which leaves the list usable.
        groupsModel.onIndexChange = OnTestGroupChanged;
    }

    public void OnTestUrlToggleChanged(bool state)
    {
        AbTestInstance.ShouldUseTestUrl = state;
        if (!dontShowTestUrlNotification)
        {
            DevContent.Instance.popup?.Show(Labels.ReloadMessage, OnTestUrlNotificationClosed);
        }
    }

    /// <summary>The reload notice of the test address closed; a ticked box keeps it from showing again.</summary>
    public void OnTestUrlNotificationClosed(bool dontShowAgain) => dontShowTestUrlNotification = dontShowAgain;

    public void OnTestGroupChanged(int index)
    {
        var service = AbTestInstance;
        if (index > 0 && groupsModel?.Options is { } options && index < options.Count)
        {
            var manifest = service.RemoteManifestModel;
            var group = options[index];
            // Stays null when the manifest has no object for the group, as with a stored group
            // that was appended to the list.
            var data = manifest?.AbTest?.Data?[group] as JObject;
            service.SetManifest(manifest ?? new AbTestManifestModel(), group, data, localManifestETag);
        }
        else
        {
            // The default group: no manifest, group or data of its own.
            service.SetManifest(new AbTestManifestModel(), null!, null, localManifestETag);
        }

        ForgetAbTestCaches();
        // Clearing the caches has just removed the toggle's stored key, so the toggle's state is
        // handed to the service again, and only after that step.
        service.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        abTestModel?.onGroupChanged?.Invoke();
        if (!dontShowGroupNotification)
        {
            DevContent.Instance.popup?.Show(Labels.ReloadMessage, OnGroupNotificationClosed);
        }
    }

    /// <summary>The reload notice of the group closed; a ticked box keeps it from showing again.</summary>
    public void OnGroupNotificationClosed(bool dontShowAgain) => dontShowGroupNotification = dontShowAgain;

    public void ResetAbTestData()
    {
        AbTestInstance.ResetAbTestData();
        // The toggle keeps its position through a reset, so its state is given to the service once
        // more.
        AbTestInstance.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        abTestModel?.onReset?.Invoke();
        DevContent.Instance.popup?.Show(Labels.ReloadMessage, null);
    }

    protected override void OnEnable()
    {
        DevLayout.Track(this);
        InitializeGroups();
    }

    protected override void Update() => InitializeGroups();

    public void ArrangeRows()
    {
        if (container is not null)
        {
            DevUi.FitRow(this, container, DevUi.Stack(container, spacing), 0f);
        }
    }

    protected override void OnDisable() => DevLayout.Untrack(this);

    // Only the A/B service's own keys go: the binding just made stays, and the player's other preferences too.
    private static void ForgetAbTestCaches()
    {
        var storage = DataStateService.Instance;
        storage.Remove(ApiClient.AbTestManifestStorage);
        storage.Remove(AbTestService.TestUrlToggleState);
        storage.Remove(SamplingService.StorageKey);
    }

    private static void Bind(WidgetView? view, WidgetModel model)
    {
        if (view is not null)
        {
            model.widgetInstance = view;
        }
    }
}
