/*
 * Shows one option of a list and lets a tap choose another. A tap on the field opens or closes the
 * list; Open builds a DevButton for each option, and a tap on one closes the list and sets Value,
 * which redraws the caption and raises ValueChanged. The selection is an index, kept apart from
 * the options.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace Tesselune.Devtools.Controls;

/// <summary>A drop-down: a field showing the chosen option; a tap lists the options below it, a tap on one chooses it.</summary>
public sealed class DevDropdown : Behaviour, IPointerClickHandler
{
    public const float ITEM_HEIGHT = 80f;

    public Image? Background;
    public TextLabel? Caption;
    public RectTransform? List;

    /// <summary>A canvas of the list's own, so that the open list draws and takes taps over the rows below it.</summary>
    public Canvas? ListCanvas;
    public float Width = 440f;

    [NonSerialized]
    private readonly List<string> _options = new();

    [NonSerialized]
    private readonly List<DevButton> _items = new();

    private int _value;

    public event Action<int>? ValueChanged;

    public int Value
    {
        get => _value;
        set
        {
            // Choosing the current option again raises no event.
            if (_value == value)
            {
                return;
            }

            _value = value;
            Show();
            ValueChanged?.Invoke(value);
        }
    }

    public IReadOnlyList<string> Options => _options;

    public bool IsOpen => List is not null && List.sceneObject.activeSelf;

    public void ClearOptions()
    {
        // The index stays as it was, so the caption is blank until options are added that reach
        // it.
        _options.Clear();
        Show();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        Show();
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = value;
        Show();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsOpen)
        {
            List!.sceneObject.SetActive(false);
        }
        else
        {
            Open();
        }
    }

    internal DevButton Item(int index) => _items[index];

    private void Open()
    {
        if (List is null)
        {
            return;
        }

        // Rows are rebuilt at each opening, so options changed while the list is open show only
        // the next time.
        foreach (var item in _items)
        {
            Destroy(item.sceneObject);
        }

        _items.Clear();
        for (var i = 0; i < _options.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, and would hold the
            // option count by the time of a tap.
            var index = i;
            // Rows are 80 apart and 76 high, with centres at -40, -120 and so on below the list's
            // origin.
            var item = DevUi.AddButton(List, "Option" + i, new Vector2(Width, ITEM_HEIGHT - 4f), new Vector3(0f, -(i + 0.5f) * ITEM_HEIGHT, 0f), _options[i]);
            item.Background!.sortingOrder += 10;
            item.Caption!.SortingOrder += 10;
            // Must come before Interactable, whose setter paints the background with Fill.
            item.Fill = DevLook.Strip;
            item.Interactable = true;
            item.Clicked += () =>
            {
                // Closed before the value is set, so ValueChanged handlers find the list shut.
                List.sceneObject.SetActive(false);
                Value = index;
            };
            _items.Add(item);
        }

        if (ListCanvas is not null && Background?.canvas is { } canvas)
        {
            ListCanvas.sortingOrder = canvas.rootCanvas.sortingOrder + 1;
        }

        List.sceneObject.SetActive(true);
    }

    private void Show()
    {
        if (Caption is not null)
        {
            // An index outside the options, such as -1, shows an empty caption.
            Caption.Text = _value >= 0 && _value < _options.Count ? _options[_value] : string.Empty;
        }
    }
}
