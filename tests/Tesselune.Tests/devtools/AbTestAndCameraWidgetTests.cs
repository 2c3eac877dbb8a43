/*
 * Exercises two developer menu widgets, the A/B test group chooser and the camera tool, mostly by
 * tapping their controls in the opened menu. A fake A/B service is registered in the shared
 * container for each test and taken out again in Dispose; it records the bindings and resets that
 * the widget asks for. The camera tests work on the scene's first camera and on the presets in
 * StaticCameraPresetsStorage, which the view lists and StaticCameraPresets adds to.
 */
using AbTest;
using Modules.General;
using Newtonsoft.Json.Linq;
using Tesselune.Devtools;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class AbTestAndCameraWidgetTests : DevMenuTestBase
{
    private readonly FakeAbTests _abTests = FakeAbTests.WithGroups("first", "second");
    /// <summary>
    /// Kept because Dispose has to remove the same descriptor that was added.
    /// </summary>
    private readonly ServiceDescriptor _registration;

    public AbTestAndCameraWidgetTests()
    {
        _registration = new ServiceDescriptor(_abTests, new[] { new ServiceBinding(typeof(Modules.AbTest.IAbTestService), ServiceBindingOptions.None) });
        Services.Container.AddService(_registration);
    }

    public override void Dispose()
    {
        // Removed before the base class cleans up, so the fake does not stay in the container for
        // later tests.
        Services.Container.RemoveService(_registration);
        base.Dispose();
    }

    [Fact]
    public void TheGroupListShowsTheStoredBindingAndChoosingAGroupKeepsEveryPreferenceButTheAbCaches()
    {
        // The stored binding names its group; the list puts "default" first, so "second" is
        // expected at index 2.
        _abTests.Stored.ManifestData = JObject.FromObject(new AbTestManifest { AbTestGroupName = "second", ETag = "tag-1" });
        _abTests.ShouldUseTestUrl = true;
        var heard = 0;
        var model = Menu.AddWidget(new AbTestModel { onGroupChanged = () => heard++ })!;
        var view = (AbTestView)model.widgetInstance!;
        OpenMenu();
        Assert.Equal(new[] { "default", "first", "second" }, view.GroupsModel!.Options);
        Assert.Equal(2, view.GroupsModel.Value);
        // Showing the stored group is not a choice: nothing is bound until the user picks one.
        Assert.Empty(_abTests.Bindings);
        Assert.True(view.TestUrlModel!.Value);

        // Two preferences with different fates: choosing a group must keep the unrelated one and
        // drop the stored draws.
        PreferenceStore.SetString("consent_state", "granted");
        PreferenceStore.SetString(SamplingService.StorageKey, "draws");
        var dropdown = view.groupsDropdown!.Dropdown!;
        Tap(dropdown);
        Tap(dropdown.Item(1));
        var (_, group, data, eTag) = Assert.Single(_abTests.Bindings);
        // The ETag of the stored manifest travels along with the newly chosen group.
        Assert.Equal(("first", 5, "tag-1"), (group, (int)data!["level"]!, eTag));
        Assert.Equal("granted", PreferenceStore.GetString("consent_state", ""));
        Assert.False(PreferenceStore.HasKey(SamplingService.StorageKey));
        Assert.True(_abTests.ShouldUseTestUrl);
        Assert.Equal(1, heard);
        Assert.True(Menu.popup!.IsShown);

        // Ticked and closed, the group pop-up stays away; the default group binds no group at all.
        Tap(Menu.popup.dontShowTumbler!.button!);
        Tap(Menu.popup.closeButton!);
        Tap(dropdown);
        Tap(dropdown.Item(0));
        // The default group is passed on as null for both name and data, and still counts as a
        // binding call.
        Assert.Equal((null, null), (_abTests.Bindings[1].Group, _abTests.Bindings[1].Data));
        Assert.False(Menu.popup.IsShown);

        // The reset message shows always.
        Tap(view.resetButton!.Button!);
        Assert.Equal(1, _abTests.Resets);
        Assert.True(Menu.popup.IsShown);
    }

    [Fact]
    public void AServiceNotReadyListsTheDefaultGroupAloneUntilItIsAndADamagedBindingIsLogged()
    {
        _abTests.IsReady = false;
        // An array where the group's name should be a string cannot be read as a manifest, so the
        // view logs its error and falls back to index 0.
        _abTests.Stored.ManifestData = new JObject { ["AbTestGroupName"] = new JArray() };
        var view = (AbTestView)Menu.AddWidget(new AbTestModel())!.widgetInstance!;
        OpenMenu();
        Assert.Equal(new[] { "default" }, view.GroupsModel!.Options);

        _abTests.IsReady = true;
        // The list fills by itself within a frame of the service becoming ready, without reopening
        // the menu.
        Frames();
        Assert.Equal(new[] { "default", "first", "second" }, view.GroupsModel.Options);
        Assert.Equal(0, view.GroupsModel.Value);
        Assert.Contains(LogLines, l => l.Contains(AbTestView.PARSE_ERROR));
        // Setting the value in code binds the group just as a tap does.
        view.GroupsModel.Value = 1;
        Assert.Single(_abTests.Bindings);
    }

    [Fact]
    public void TheCameraToolFindsCamerasSetsSizeAndDistanceFromWhereTheCameraStoodAndAppliesPresets()
    {
        // The preset's size serves as the orthographic size here and as the field of view in the
        // next preset, depending on its isOrthographic flag. A preset without an alias is listed
        // by its one-based place, "Preset #2".
        StaticCameraPresetsStorage.Instance.CameraPresets.Add(new CameraPreset { alias = "Top", isOrthographic = true, cameraSize = 3f, position = new Vector3(0f, 5f, -10f) });
        StaticCameraPresetsStorage.Instance.CameraPresets.Add(new CameraPreset { isOrthographic = false, cameraSize = 40f, position = new Vector3(1f, 2f, -3f), rotation = new Vector3(0f, 90f, 0f) });
        var view = (CameraUtilitiesView)Menu.AddWidget(new CameraUtilitiesModel())!.widgetInstance!;
        OpenMenu();
        Assert.False(view.cameraDropdown!.sceneObject.activeSelf);
        Assert.Equal(new[] { "Top", "Preset #2" }, view.presetsDropdown!.Options);

        Tap(view.enumerateCamerasButton!);
        Frames(2);
        Assert.True(view.cameraDropdown.sceneObject.activeSelf);
        var camera = Camera.allCameras[0];
        var start = camera.transform.position;
        view.OnCameraDistanceChanged(5f);
        view.OnCameraDistanceChanged(2f);
        // Distances count from where the camera stood and do not add up: 5 and then 2 ends 2 units
        // ahead, not 7.
        Assert.Equal(start + (camera.transform.forward * 2f), camera.transform.position);
        Assert.Equal("2.0", view.cameraDistanceLabel!.Text);

        // No preset has been picked in the list yet, so applying leaves the camera where it is.
        view.OnApplyPreset();
        Assert.Equal(start + (camera.transform.forward * 2f), camera.transform.position);

        Tap(view.presetsDropdown);
        Tap(view.presetsDropdown.Item(1));
        Tap(view.applyPresetButton!);
        Assert.False(camera.orthographic);
        Assert.Equal(40f, camera.fieldOfView);
        Assert.Equal(new Vector3(1f, 2f, -3f), camera.transform.position);
        view.OnCameraDistanceChanged(1f);
        // The preset moved and turned the camera, but the distance still starts from the first
        // position, now along the new forward direction.
        Assert.Equal(start + camera.transform.forward, camera.transform.position);
    }

    /// <summary>
    /// The stored aliases are walked once, in order. In the first row "Top" meets "Top" and becomes
    /// "Top 1", which meets the next entry and becomes "Top 2". In the second row "Top 1" is passed
    /// before "Top" matches, so the result stays "Top 1".
    /// </summary>
    [Theory]
    [InlineData(new[] { "Top", "Top 1" }, "Top", "Top 2")]
    [InlineData(new[] { "Top 1", "Top" }, "Top", "Top 1")]
    [InlineData(new[] { "Shot 9", "Shot 9" }, "Shot 9", "Shot 9 10")]
    [InlineData(new[] { "Wide" }, "Other", "Other")]
    [InlineData(new[] { "" }, "", "")]
    public void ARecordedPresetTakesAnAliasNumberedInOnePass(string[] stored, string alias, string expected)
    {
        foreach (var name in stored)
        {
            StaticCameraPresetsStorage.Instance.CameraPresets.Add(new CameraPreset { alias = name });
        }

        Assert.Equal(expected, StaticCameraPresets.MakeUniqueNonEmptyAlias(alias));
    }

    [Fact]
    public void SavingACameraRecordsItsPlacementAndTellsListeners()
    {
        var camera = Camera.allCameras[0];
        var presets = camera.sceneObject.AddComponent<StaticCameraPresets>();
        presets.aliasEditor = "Here";
        var view = (CameraUtilitiesView)Menu.AddWidget(new CameraUtilitiesModel())!.widgetInstance!;
        view.OnEnumerateCamerasClick();
        // With no presets stored, the parent object of the preset list is hidden; the first save
        // below shows it.
        Assert.False(view.presetsDropdown!.transform.parent!.sceneObject.activeSelf);

        presets.Save();
        var saved = Assert.Single(StaticCameraPresetsStorage.Instance.CameraPresets);
        Assert.Equal(("Here", true, camera.orthographicSize, camera.transform.position), (saved.alias, saved.isOrthographic, saved.cameraSize, saved.position));
        // The view was not touched since the save, so it must have heard of the new preset itself.
        Assert.Equal(new[] { "Here" }, view.presetsDropdown.Options);
        Assert.True(view.presetsDropdown.transform.parent!.sceneObject.activeSelf);
        EngineObject.Destroy(view.sceneObject);
        Frames();
        // Nothing is asserted: the test fails if saving still reaches the destroyed view and
        // throws.
        presets.Save();
    }
}
