/*
 * Lets the user pick a scheme, preset and slot, and writes each picked colour into the stored
 * preset and onto the scheme's target. Init assembles and fills the controls, and the first
 * LateUpdate after it makes the opening selection. From then on the dropdown events drive the
 * work: a scheme change resets preset and slot, a preset change resets the slot, and a slot change
 * loads the picker. The three current fields hold that selection and must agree with what the
 * lists show.
 */
using System;
using System.Linq;
using ColorSchemeEditor;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using UaMenu.Constants;
using UaMenu.V2;

namespace DevMenu;

/// <summary>
/// The first menu's colour-scheme editor: scheme, preset and colour slot over a colour picker, a revert to the colours
/// the scheme found, and a preview of the preset's gradient. It edits the storage's presets in memory.
/// </summary>
public class UIColorSchemesWidget : Behaviour
{
    public DevDropdown? schemesList;
    public DevDropdown? presetsList;
    public DevDropdown? propertiesList;
    public UIColorWidget? colorWidget;
    public DevButton? revertButton;
    public Image? gradientImage;

    [NonSerialized]
    private ColorScheme? currentScheme;
    [NonSerialized]
    private ColorSchemePreset? currentPreset;
    /// <summary>
    /// Index into the preset's colours; -1 while no slot is chosen.
    /// </summary>
    [NonSerialized]
    private int currentAdapterProperty = -1;
    [NonSerialized]
    private Action<Color, int>? onColorChangedCallback;
    /// <summary>
    /// Turns true when LateUpdate makes the opening selection, so that it happens once.
    /// </summary>
    [NonSerialized]
    private bool hackPickerTrigger;
    /// <summary>
    /// Stays false when Init found no schemes; LateUpdate and OnDestroy then have nothing to do.
    /// </summary>
    [NonSerialized]
    private bool initialized;

    public ColorScheme? CurrentScheme => currentScheme;

    public ColorSchemePreset? CurrentPreset => currentPreset;

    public int CurrentAdapterProperty => currentAdapterProperty;

    /// <summary>
    /// The callback receives the picked colour and the id of the current scheme; it may be null.
    /// </summary>
    public void Init(Action<Color, int>? callback)
    {
        var storage = ColorSchemeStorage.Instance;
        if (storage.Schemes.Count == 0)
        {
            sceneObject.SetActive(false);
            return;
        }

        // Must come first, because it fills the control fields that the steps below clear,
        // subscribe to and initialise.
        Assemble();
        foreach (var list in new[] { schemesList, presetsList, propertiesList })
        {
            list?.ClearOptions();
        }

        SubscribeUIEvents();
        schemesList?.AddOptions(storage.Schemes.Select(s => s.SchemeName));
        // Only the shown entry is set here; the scheme itself is selected in LateUpdate.
        schemesList?.SetValueWithoutNotify(0);
        onColorChangedCallback = callback;
        colorWidget?.Init(string.Empty, Color.white, OnColorChanged);
        initialized = true;
    }

    /// <summary>
    /// The index counts in storage order, the order in which Init filled the list. Choosing a
    /// scheme also applies its first preset, which SetupSchemeControls has just selected.
    /// </summary>
    public void OnChangeColorScheme(int index)
    {
        currentScheme = ColorSchemeStorage.Instance.Schemes[index];
        SetupSchemeControls();
        if (currentPreset is null)
        {
            return;
        }

        currentScheme.Apply(currentPreset);
        if (currentScheme.IsNeedDrawGradient && gradientImage is not null)
        {
            // The sizes here and in the rectangle below must match so that the sprite shows the
            // whole texture. Column 128 of 256 takes the gradient's colour at 0.5.
            var texture = ShaderUtils.GenerateTextureFromGradient(currentPreset.Gradient, 256, 8);
            gradientImage.sprite = Sprite.Create(texture, new Rect(0f, 0f, 256f, 8f), new Vector2(0.5f, 0.5f));
        }
    }

    /// <summary>
    /// Brings the preset list, slot list and preview row in line with the current scheme, without
    /// applying anything to its target.
    /// </summary>
    public void SetupSchemeControls()
    {
        if (currentScheme is null)
        {
            return;
        }

        if (currentScheme.Presets.Count == 0)
        {
            currentPreset = null;
            // Clearing both fields keeps OnColorChanged from writing into a preset of the scheme
            // chosen before.
            currentAdapterProperty = -1;
            Row(presetsList)?.SetActive(false);
        }
        else
        {
            currentPreset = currentScheme.Presets[0];
            presetsList?.ClearOptions();
            presetsList?.AddOptions(currentScheme.Presets.Select(p => p.PresetAlias));
            presetsList?.SetValueWithoutNotify(0);
            // A single preset offers no choice, so its row appears only from two upwards.
            Row(presetsList)?.SetActive(currentScheme.Presets.Count >= 2);
        }

        var access = currentScheme.ColorAccess;
        if (access is { ColorsCount: > 0 } && currentPreset is not null)
        {
            propertiesList?.ClearOptions();
            propertiesList?.AddOptions(Enumerable.Range(0, access.ColorsCount).Select(access.GetColorFieldNameByIndex));
            propertiesList?.SetValueWithoutNotify(0);
            Row(propertiesList)?.SetActive(true);
            // The silent reset above raises no event, so the slot index and picker are updated by
            // hand.
            OnAdapterPropertyChanged(0);
        }
        else
        {
            Row(propertiesList)?.SetActive(false);
        }

        Row(gradientImage)?.SetActive(access is { IsGradientApplicable: true });
    }

    public void OnChangePreset(int index)
    {
        if (currentScheme is null)
        {
            return;
        }

        currentPreset = currentScheme.Presets[index];
        // Puts the list back on the first slot, to match the call at the end of this method.
        propertiesList?.SetValueWithoutNotify(0);
        currentScheme.Apply(currentPreset);
        OnAdapterPropertyChanged(0);
    }

    public void OnAdapterPropertyChanged(int index)
    {
        currentAdapterProperty = index;
        if (colorWidget is null || currentScheme?.ColorAccess is not { } access)
        {
            return;
        }

        colorWidget.Label = access.GetColorFieldNameByIndex(index);
        // Without a preset, or with an index beyond its colours, only the label changes and the
        // picker keeps its colour.
        if (currentPreset is not null && index >= 0 && index < currentPreset.Colors.Length)
        {
            colorWidget.CurrentColor = currentPreset.Colors[index];
        }
    }

    /// <summary>Every colour the picker reports goes to the callback; with a preset and slot chosen, into the preset too.</summary>
    public void OnColorChanged(Color color)
    {
        if (currentScheme is null)
        {
            return;
        }

        // Runs before the preset is touched, and also for a scheme that has no presets.
        onColorChangedCallback?.Invoke(color, currentScheme.SchemeId);
        if (currentPreset is not null && currentAdapterProperty >= 0 && currentAdapterProperty < currentPreset.Colors.Length)
        {
            // The preset belongs to the storage, so the edit is still there when the scheme is
            // chosen again.
            currentPreset.Colors[currentAdapterProperty] = color;
            currentScheme.Apply(currentPreset);
        }
    }

    /// <summary>
    /// Writes the snapshot to the target only; the preset and the picker keep their colours.
    /// </summary>
    public void OnRevertPreset() => currentScheme?.RevertChanges();

    /// <summary>
    /// Each handler added here needs its counterpart in UnsubscribeUIEvents. A second call without
    /// that would make every event run its handler twice.
    /// </summary>
    public void SubscribeUIEvents()
    {
        if (schemesList is not null)
        {
            schemesList.ValueChanged += OnChangeColorScheme;
        }

        if (presetsList is not null)
        {
            presetsList.ValueChanged += OnChangePreset;
        }

        if (propertiesList is not null)
        {
            propertiesList.ValueChanged += OnAdapterPropertyChanged;
        }

        if (revertButton is not null)
        {
            revertButton.Clicked += OnRevertPreset;
        }
    }

    public void UnsubscribeUIEvents()
    {
        if (schemesList is not null)
        {
            schemesList.ValueChanged -= OnChangeColorScheme;
        }

        if (presetsList is not null)
        {
            presetsList.ValueChanged -= OnChangePreset;
        }

        if (propertiesList is not null)
        {
            propertiesList.ValueChanged -= OnAdapterPropertyChanged;
        }

        if (revertButton is not null)
        {
            revertButton.Clicked -= OnRevertPreset;
        }
    }

    protected override void LateUpdate()
    {
        if (!initialized || hackPickerTrigger)
        {
            return;
        }

        // Set before the calls below, so an exception in them does not bring the selection back
        // every frame.
        hackPickerTrigger = true;
        OnChangeColorScheme(0);
        if (currentScheme is { Presets.Count: > 0 })
        {
            OnChangePreset(0);
            OnAdapterPropertyChanged(0);
        }
    }

    protected override void OnDestroy()
    {
        // Init subscribes only on the path that sets this flag.
        if (initialized)
        {
            UnsubscribeUIEvents();
        }
    }

    // The row of the current menu's colour-scheme kind lends its lists and picker; the revert and the preview are added.
    private void Assemble()
    {
        var view = GetComponent<ColorSchemeView>();
        // Without a view and its container the fields stay as they are; the null checks elsewhere
        // let the widget run with missing controls.
        if (view?.container is not { } container)
        {
            return;
        }

        schemesList = Caption(view.schemesList, Labels.ColorScheme);
        presetsList = Caption(view.presetsList, Labels.Preset);
        propertiesList = Caption(view.propertiesList, Labels.Parameter);
        view.targetsList?.sceneObject.SetActive(false);
        if (view.colorWidget is { } color)
        {
            // The picker's own revert button is hidden because a revert row for the whole scheme
            // is added below.
            color.revertButton?.sceneObject.SetActive(false);
            colorWidget = color.sceneObject.AddComponent<UIColorWidget>();
        }

        var (revertRow, revertLabel) = DevUi.AddRow("Revert");
        revertRow.transform.SetParent(container, false);
        revertLabel.Text = Labels.Reset;
        revertButton = DevUi.AddButton(revertRow.transform, "Button", new Vector2(440f, 90f), new Vector3(250f, 0f, 0f), Labels.Reset);
        var (gradientRow, gradientLabel) = DevUi.AddRow("Gradient", 80f);
        gradientRow.transform.SetParent(container, false);
        gradientLabel.Text = "Gradient";
        gradientImage = DevUi.AddImage(gradientRow.transform, "Preview", new Vector2(440f, 40f), new Vector3(250f, 0f, 0f), Color.white, 2);
    }

    /// <summary>
    /// Sets the caption and returns the inner dropdown, or null when the view has no such list.
    /// </summary>
    private static DevDropdown? Caption(DropdownView? list, string caption)
    {
        list?.SetLabel(caption);
        return list?.Dropdown;
    }

    /// <summary>
    /// Climbs from a control to the row that holds it, so that the caption is shown or hidden along
    /// with it. A row is a grandchild of this object: for widget, container, row, dropdown, the
    /// climb starts at the dropdown and stops at the row. It gives null for a missing control or
    /// one outside that layout.
    /// </summary>
    private SceneObject? Row(Component? control)
    {
        for (var node = control?.transform; node is not null; node = node.parent)
        {
            if (node.parent is not null && node.parent.parent == transform)
            {
                return node.sceneObject;
            }
        }

        return null;
    }
}
