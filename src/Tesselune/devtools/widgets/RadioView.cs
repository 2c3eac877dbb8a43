/*
 * Keeps a list of toggles in step with a RadioModel's options, where a toggle's place in the list
 * is its option index. A toggle switched on by the user goes through OnToggleChanged to Select and
 * then to the model's Value, whose setter calls Select again and reports. The _selecting flag
 * marks changes made by Select itself, so they are not taken for user input.
 */
using System;
using System.Collections.Generic;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;

namespace UaMenu.V2;

/// <summary>One toggle per option in a group, at most one of them on.</summary>
public class RadioView : WidgetView, IOptionsView
{
    public const float TOGGLE_WIDTH = 140f;

    public SceneObject? toggleTemplate;
    public Transform? toggleGroup;

    [NonSerialized]
    private readonly List<DevToggle> toggles = new();

    [NonSerialized]
    private RadioModel? radioModel;

    [NonSerialized]
    private bool _selecting;

    public IReadOnlyList<DevToggle> Toggles => toggles;

    public override void Init(WidgetModel model)
    {
        if (model is not RadioModel radio)
        {
            return;
        }

        radioModel = radio;
        SetLabel(radio.Label);
        // The toggles must exist before Select, which ignores an index that has none.
        SetOptions(radio.Options);
        Select(radio.Value);
    }

    public void SetOptions(List<string>? options)
    {
        var count = options?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            // Existing toggles are reused and only missing ones are created; without a template
            // none are added.
            if (i >= toggles.Count && toggleTemplate is not null)
            {
                var toggle = Instantiate(toggleTemplate, toggleGroup).GetComponent<DevToggle>()!;
                toggle.sceneObject.SetActive(true);
                // Toggles stand 150 units apart: the third, at i = 2, is placed at x = 300.
                toggle.transform.localPosition = new Vector3(i * (TOGGLE_WIDTH + 10f), 0f, 0f);
                toggle.Changed += OnToggleChanged;
                toggles.Add(toggle);
            }

            if (i < toggles.Count && toggles[i].Caption is { } caption)
            {
                caption.Text = options![i];
            }
        }

        // Surplus toggles go from the end, so those left keep their indexes.
        while (toggles.Count > count)
        {
            Destroy(toggles[^1].sceneObject);
            toggles.RemoveAt(toggles.Count - 1);
        }
    }

    public void Select(int index)
    {
        // An index with no toggle leaves the current selection as it is.
        if (index < 0 || index >= toggles.Count)
        {
            return;
        }

        _selecting = true;
        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].IsOn = i == index;
        }

        _selecting = false;
    }

    private void OnToggleChanged(DevToggle changed)
    {
        // Switching a toggle off is not a choice, so the model keeps its index.
        if (_selecting || !changed.IsOn)
        {
            return;
        }

        // The group keeps one toggle on: the one just switched on.
        Select(toggles.IndexOf(changed));
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn && radioModel is not null && radioModel.Value != i)
            {
                radioModel.Value = i;
            }
        }
    }
}
