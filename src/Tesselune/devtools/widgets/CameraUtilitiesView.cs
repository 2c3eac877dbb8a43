/*
 * Lets a tester list the scene's cameras, choose one and adjust it with sliders or stored presets.
 * Init attaches the handlers and hides the controls; pressing the enumerate button fills the
 * camera list and selects the first entry. OnCameraChanged then records the camera's position,
 * shows the controls and sets the sliders to match. The slider and preset handlers act on the
 * Selected camera, and so do nothing before one has been chosen.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Tesselune.Devtools;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

/// <summary>
/// Lists the scene's cameras on demand; for the chosen one a size slider (orthographic size or field of view), a
/// distance slider that offsets it along its view from where it stood when chosen, and the stored presets.
/// </summary>
public class CameraUtilitiesView : WidgetView, IRowArranger
{
    public DevDropdown? cameraDropdown;
    public DevButton? enumerateCamerasButton;
    public DevDropdown? presetsDropdown;
    public DevButton? applyPresetButton;
    public DevSlider? cameraSizeSlider;
    public DevSlider? cameraDistanceSlider;
    public TextLabel? cameraSizeLabel;
    public TextLabel? cameraDistanceLabel;
    public Transform? container;
    public float spacing = 12f;

    [NonSerialized]
    private Camera[]? cameras;
    [NonSerialized]
    private int selectedCamera = -1;
    [NonSerialized]
    private int selectedPreset = -1;
    /// <summary>
    /// The chosen camera's position at the moment of choosing, which is the zero point of the
    /// distance slider.
    /// </summary>
    [NonSerialized]
    private Vector3 originalPosition;
    [NonSerialized]
    private readonly List<StaticCameraPresets> listened = new();

    public int SelectedCamera => selectedCamera;

    private static List<CameraPreset> Presets => StaticCameraPresetsStorage.Instance.CameraPresets;

    /// <summary>
    /// Null before the first enumeration and for an index outside the list, such as the initial -1.
    /// </summary>
    private Camera? Selected => cameras is not null && selectedCamera >= 0 && selectedCamera < cameras.Length ? cameras[selectedCamera] : null;

    public override void Init(WidgetModel model)
    {
        if (enumerateCamerasButton is not null)
        {
            enumerateCamerasButton.Clicked += OnEnumerateCamerasClick;
        }

        if (cameraDropdown is not null)
        {
            cameraDropdown.ValueChanged += OnCameraChanged;
            cameraDropdown.sceneObject.SetActive(false);
        }

        if (cameraSizeSlider is not null)
        {
            cameraSizeSlider.ValueChanged += OnCameraSizeChanged;
        }

        if (cameraDistanceSlider is not null)
        {
            cameraDistanceSlider.ValueChanged += OnCameraDistanceChanged;
        }

        if (applyPresetButton is not null)
        {
            applyPresetButton.Clicked += OnApplyPreset;
        }

        if (presetsDropdown is not null)
        {
            presetsDropdown.ValueChanged += OnPresetChanged;
        }

        EnumerateCameraPresets();
        SetCameraControlsVisibility(false);
    }

    public void EnumerateCameraPresets()
    {
        if (Presets.Count == 0 || presetsDropdown is null)
        {
            return;
        }

        presetsDropdown.ClearOptions();
        presetsDropdown.AddOptions(Presets.Select(CameraPreset.ListName));
    }

    /// <summary>
    /// Works on the line that holds each control, so whatever else stands in that line is hidden or
    /// shown too.
    /// </summary>
    public void SetCameraControlsVisibility(bool isVisible)
    {
        foreach (var control in new Component?[] { presetsDropdown, applyPresetButton, cameraSizeSlider, cameraDistanceSlider, cameraSizeLabel, cameraDistanceLabel })
        {
            Holder(control)?.SetActive(isVisible);
        }
    }

    public void OnEnumerateCamerasClick()
    {
        // Drops the subscriptions of the previous enumeration first; otherwise a camera listed
        // twice would call OnPresetSaved twice for one save.
        StopListening();
        cameras = Camera.allCameras;
        cameraDropdown?.sceneObject.SetActive(cameras.Length > 0);
        if (cameras.Length == 0 || cameraDropdown is null)
        {
            return;
        }

        cameraDropdown.ClearOptions();
        cameraDropdown.AddOptions(cameras.Select(c => c.sceneObject.name));
        foreach (var camera in cameras)
        {
            if (camera.GetComponent<StaticCameraPresets>() is { } presets)
            {
                presets.OnPresetSaved += OnPresetSaved;
                listened.Add(presets);
            }
        }

        // The first entry is set silently and the handler called directly, so it runs once for the
        // new list even if the dropdown already stood at 0.
        cameraDropdown.SetValueWithoutNotify(0);
        OnCameraChanged(0);
    }

    public void OnCameraChanged(int index)
    {
        selectedCamera = index;
        if (Selected is not { } camera)
        {
            return;
        }

        // Taken anew on each choice, so an offset given to a camera earlier becomes part of its
        // new zero point when it is chosen again.
        originalPosition = camera.transform.position;
        // This shows the preset lines as well; UpdateCameraControls comes later and hides them
        // again when no presets are stored.
        SetCameraControlsVisibility(true);
        EnumerateCameraPresets();
        UpdateCameraControls(index);
    }

    public void UpdateCameraControls(int index)
    {
        var size = GetCameraSize(index);
        if (cameraSizeSlider is not null && cameras is not null)
        {
            var camera = cameras[index];
            // An orthographic size runs from 0.1 to three times the current size, but to at least
            // 20: size 5 gives 20 and size 10 gives 30. A field of view runs from 1 to 179
            // degrees.
            cameraSizeSlider.SetRange(camera.orthographic ? 0.1f : 1f, camera.orthographic ? MathF.Max(20f, size * 3f) : 179f);
            // Set without notice, so showing the camera's size does not write it back to the
            // camera.
            cameraSizeSlider.SetWithoutNotify(size);
        }

        Show(cameraSizeLabel, size.ToString("F1", CultureInfo.CurrentCulture));
        // The slider returns to 0 to agree with the position just recorded in OnCameraChanged.
        cameraDistanceSlider?.SetWithoutNotify(0f);
        Show(cameraDistanceLabel, "0");
        UpdatePresetsVisibility();
    }

    public void UpdatePresetsVisibility()
    {
        var any = Presets.Count > 0;
        Holder(presetsDropdown)?.SetActive(any);
        Holder(applyPresetButton)?.SetActive(any);
    }

    /// <summary>
    /// Gives 0 before any enumeration; after one, the index must lie within the camera list, as it
    /// is not checked here.
    /// </summary>
    public float GetCameraSize(int index) => cameras is null ? 0f : CameraPreset.GetSize(cameras[index]);

    public void ApplyPreset(int presetIndex)
    {
        // An index that fits no preset, including the initial -1 of selectedPreset, changes
        // nothing.
        if (Selected is { } camera && presetIndex >= 0 && presetIndex < Presets.Count)
        {
            Presets[presetIndex].ApplyTo(camera);
        }
    }

    public void OnPresetChanged(int index) => selectedPreset = index;

    public void OnApplyPreset() => ApplyPreset(selectedPreset);

    /// <summary>
    /// Runs when a listed camera's presets component reports a save, so the first stored preset
    /// makes the preset lines appear at once.
    /// </summary>
    public void OnPresetSaved()
    {
        EnumerateCameraPresets();
        UpdatePresetsVisibility();
    }

    public void OnCameraSizeChanged(float value)
    {
        Show(cameraSizeLabel, value.ToString("F1", CultureInfo.CurrentCulture));
        if (Selected is { } camera)
        {
            CameraPreset.SetSize(camera, value);
        }
    }

    // An offset from where the camera stood when chosen, not a step.
    public void OnCameraDistanceChanged(float value)
    {
        Show(cameraDistanceLabel, value.ToString("F1", CultureInfo.CurrentCulture));
        if (Selected is { } camera)
        {
            // With the camera chosen at z -10 and looking along +z, a value of 3 puts it at z -7
            // and a following 5 at z -5, not -2.
            camera.transform.position = originalPosition + (camera.transform.forward * value);
        }
    }

    protected override void OnEnable() => DevLayout.Track(this);

    public void ArrangeRows()
    {
        if (container is not null)
        {
            DevUi.FitRow(this, container, DevUi.Stack(container, spacing), 0f);
        }
    }

    protected override void OnDisable() => DevLayout.Untrack(this);

    /// <summary>
    /// The presets components belong to the cameras and may outlive this view, so their events must
    /// let go of it.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        foreach (var presets in listened)
        {
            presets.OnPresetSaved -= OnPresetSaved;
        }

        listened.Clear();
    }

    // A control stands in a line of the tool; the line shows or hides with it.
    private SceneObject? Holder(Component? control)
    {
        if (control is null)
        {
            return null;
        }

        var node = control.transform;
        // Climbs until the parent is the container: for a slider inside a box inside a line, the
        // line is returned. When a container is set and the control is not below it, the climb
        // ends at the root and the control's own object is returned.
        while (node.parent is not null && node.parent != container)
        {
            node = node.parent;
        }

        return node.parent == container ? node.sceneObject : control.sceneObject;
    }

    private static void Show(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
