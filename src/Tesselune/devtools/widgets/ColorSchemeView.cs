/*
 * Drives a colour editor from four dependent lists, working on copies of the manager's schemes.
 * Init makes the copies, then the models of the colour and the lower lists, and last selects a
 * scheme. Each choice refills the lists that depend on it, and the chain ends in ActualizeColor,
 * which shows the colour found for the current preset, target and parameter. Edits come back
 * through OnColorChanged into the copy.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using UaMenu.ColorSchemeEditor;
using UaMenu.Constants;

namespace UaMenu.V2;

/// <summary>
/// Cascading lists (scheme, preset, target, parameter) over a colour editor. It edits copies of the schemes, so the
/// asset keeps its colours; listeners follow the copies, which keep the asset's ids.
/// </summary>
public class ColorSchemeView : WidgetView, IRowArranger
{
    public DropdownView? schemesList;
    public DropdownView? presetsList;
    public DropdownView? targetsList;
    public DropdownView? propertiesList;
    public ColorView? colorWidget;
    public DevButton? revertButton;
    public Transform? container;
    public float spacing = 12f;

    /// <summary>
    /// False while Init fills the lists, which keeps OnColorChanged from writing colours into the
    /// copies at that stage.
    /// </summary>
    [NonSerialized]
    private bool isInitialized;
    [NonSerialized]
    private ColorScheme? currentScheme;
    [NonSerialized]
    private ColorSchemePreset? currentPreset;
    [NonSerialized]
    private Target? currentTarget;
    [NonSerialized]
    private int currentParameterIndex;
    [NonSerialized]
    private ColorModel? colorWidgetModel;
    [NonSerialized]
    private DropdownModel? schemesModel;
    [NonSerialized]
    private DropdownModel? presetsModel;
    [NonSerialized]
    private DropdownModel? targetsModel;
    [NonSerialized]
    private DropdownModel? propertiesModel;
    [NonSerialized]
    private List<ColorScheme> colorSchemes = new();

    /// <summary>
    /// CloneColorSchemes puts a new list in place of this one, so a reference kept from before it
    /// points at the old copies.
    /// </summary>
    public List<ColorScheme> ColorSchemes => colorSchemes;

    public ColorScheme? CurrentScheme => currentScheme;

    public ColorSchemePreset? CurrentPreset => currentPreset;

    public Target? CurrentTarget => currentTarget;

    public ColorModel? ColorWidgetModel => colorWidgetModel;

    private static ColorSchemeManager? Manager => ColorSchemeManager.Instance;

    public override void Init(WidgetModel model)
    {
        // With no manager or no schemes there is nothing to edit, so the whole widget is hidden
        // and no models are made.
        if (Manager is not { colorSchemes.Count: > 0 } manager)
        {
            sceneObject.SetActive(false);
            return;
        }

        // The copies must exist before a scheme is selected, since OnColorSchemeChanged takes its
        // scheme from them.
        CloneColorSchemes();
        // White is set while the model has neither a view nor a handler, so this starting colour
        // reaches no scheme.
        colorWidgetModel = new ColorModel { IsCollapsed = true, Label = Labels.Color, Value = Color.white, onChange = OnColorChanged };
        Bind(colorWidget, colorWidgetModel);
        // The three lower lists need their models before the scheme is chosen, because Refill
        // skips a list without one.
        presetsModel = MakeList(presetsList, Labels.Preset, OnPresetChanged);
        targetsModel = MakeList(targetsList, Labels.Target, OnTargetChanged);
        propertiesModel = MakeList(propertiesList, Labels.Parameter, OnPropertyChanged);
        if (colorSchemes.Count == 1)
        {
            // A single scheme leaves nothing to choose, so its list is hidden and the handler is
            // called directly; schemesModel then stays null.
            schemesList?.sceneObject.SetActive(false);
            OnColorSchemeChanged(0);
        }
        else
        {
            // Bound before it is filled, so that its selection runs the handler; the view shows it afterwards.
            schemesModel = new DropdownModel { Label = Labels.ColorScheme, Value = -1, onIndexChange = OnColorSchemeChanged, widgetInstance = schemesList };
            EnumerateSchemesData(0, manager);
            schemesList?.Init(schemesModel);
        }

        isInitialized = true;
    }

    /// <summary>
    /// Presets come before targets, so that the preset is known when the target's parameter looks
    /// up its colour. For a scheme whose activePreset is 2, preset 2 is selected, then target 0,
    /// then parameter 0. The index must fit the copies.
    /// </summary>
    public void OnColorSchemeChanged(int index)
    {
        currentScheme = colorSchemes[index];
        EnumeratePresetData(currentScheme.activePreset);
        EnumerateTargetsData(0);
    }

    public void OnPresetChanged(int index)
    {
        if (currentScheme is null)
        {
            return;
        }

        currentPreset = currentScheme.presets[index];
        // Keeps activePreset in step with currentPreset; ActualizeColor relies on it to find the
        // same preset in the asset.
        currentScheme.SetActivePreset(index);
        ActualizeColor();
    }

    public void OnTargetChanged(int index)
    {
        if (currentScheme is null)
        {
            return;
        }

        currentTarget = currentScheme.targets[index];
        // Parameters belong to a target, so a new target starts again at its first one, and that
        // choice leads on to the colour.
        EnumerateTargetProperties(0);
    }

    public void OnPropertyChanged(int index)
    {
        currentParameterIndex = index;
        ActualizeColor();
    }

    public void OnColorChanged(Color color)
    {
        if (currentScheme is not null && currentPreset is not null && currentTarget is not null && isInitialized)
        {
            currentScheme.SetColor(currentPreset, currentTarget, currentParameterIndex, color);
        }
    }

    /// <summary>Shows the chosen parameter's colour; its revert goes back to the colour the asset holds.</summary>
    public void ActualizeColor()
    {
        // The lists are filled one after another, so this can be reached with parts of the
        // selection still missing, or with an index beyond the target's parameters; the colour
        // shown then stays.
        if (currentScheme is null || currentPreset is null || currentTarget is null || colorWidgetModel is null
            || currentParameterIndex < 0 || currentParameterIndex >= currentTarget.ShaderParams.Count)
        {
            return;
        }

        var colorId = currentTarget.GetColorId(currentParameterIndex)!;
        if (!currentPreset.colors.TryGetValue(colorId, out var color))
        {
            return;
        }

        // The scheme is looked up in the manager by id, because the copy may already hold edited
        // colours. The preset is matched by its position, hence the range check.
        var original = Manager?.colorSchemes.Find(s => s.id == currentScheme.id);
        if (original is not null && currentScheme.activePreset < original.presets.Count
            && original.presets[currentScheme.activePreset].colors.TryGetValue(colorId, out var asset))
        {
            colorWidgetModel.DefaultColor = asset;
        }

        colorWidgetModel.Value = color;
    }

    public void CloneColorSchemes()
    {
        colorSchemes = new List<ColorScheme>();
        foreach (var scheme in Manager?.colorSchemes ?? new List<ColorScheme>())
        {
            // The list of targets is new but holds the same Target objects as the asset, so they
            // must not be changed through the copy.
            var copy = new ColorScheme(scheme.displayName) { id = scheme.id, targets = new List<Target>(scheme.targets) };
            foreach (var preset in scheme.presets)
            {
                // Each preset gets a dictionary of its own, so replacing a colour in the copy
                // leaves the asset's entry alone. Ids are carried over because stored colours and
                // asset colours are matched by them.
                copy.presets.Add(new ColorSchemePreset
                {
                    displayName = preset.displayName,
                    id = preset.id,
                    colors = new Dictionary<string, Color>(preset.colors),
                });
            }

            colorSchemes.Add(copy);
        }
    }

    public void EnumerateSchemesData(int index) => EnumerateSchemesData(index, Manager);

    public void EnumeratePresetData(int index) =>
        Refill(presetsModel, currentScheme?.presets.Select(p => p.displayName), index);

    public void EnumerateTargetsData(int index) =>
        Refill(targetsModel, currentScheme?.targets.Select(t => t.displayName), index);

    public void EnumerateTargetProperties(int index) =>
        Refill(propertiesModel, currentTarget?.ShaderParams, index);

    protected override void OnEnable() => DevLayout.Track(this);

    public void ArrangeRows()
    {
        if (container is not null)
        {
            DevUi.FitRow(this, container, DevUi.Stack(container, spacing), 0f);
        }
    }

    protected override void OnDisable() => DevLayout.Untrack(this);

    private void EnumerateSchemesData(int index, ColorSchemeManager? manager)
    {
        if (schemesModel is null || manager is null)
        {
            return;
        }

        // The names come from the manager and the choice is applied to the copies; one index
        // serves both because the copies were made in the same order.
        schemesModel.Options = manager.colorSchemes.Select(s => s.displayName).ToList();
        schemesModel.Value = index;
        // Called directly so that the lower lists are filled whether or not setting Value has run
        // the handler.
        OnColorSchemeChanged(index);
    }

    // Through -1 first, so that choosing the index shown already still runs the handler.
    private static void Refill(DropdownModel? list, IEnumerable<string>? options, int index)
    {
        if (list is null)
        {
            return;
        }

        // Options go in before the selection, so the handler that follows meets the new list. A
        // missing source gives an empty list.
        list.Options = options?.ToList() ?? new List<string>();
        list.Value = -1;
        list.Value = index;
    }

    /// <summary>
    /// The model starts at -1, meaning nothing chosen, and is returned even when there is no view
    /// to bind it to.
    /// </summary>
    private static DropdownModel MakeList(DropdownView? view, string label, Action<int> handler)
    {
        var model = new DropdownModel { Label = label, Value = -1, onIndexChange = handler };
        Bind(view, model);
        return model;
    }

    private static void Bind(WidgetView? view, WidgetModel model) => view?.BindStraight(model);
}
