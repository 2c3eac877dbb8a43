/*
 * Shows one tab header and reports taps on it. A pointer click raises OnTabClicked with the tab
 * itself but does not select it; the look changes only when ActiveTab is set.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace UaMenu.V2.Tabs;

/// <summary>A tab header: a selected and an unselected look, and the images that show its icon.</summary>
public class Tab : Behaviour, IPointerClickHandler
{
    public SceneObject? activeState;
    public SceneObject? inactiveState;
    public List<Image> icons = new();
    private bool selected;

    public event Action<Tab>? OnTabClicked;

    public bool ActiveTab
    {
        set
        {
            selected = value;
            activeState?.SetActive(value);
            inactiveState?.SetActive(!value);
        }
    }

    public bool IsSelected => selected;

    public void SetIcon(Sprite? sprite)
    {
        // Null leaves the images as they are, which in the built template means clear.
        if (sprite is null)
        {
            return;
        }

        foreach (var icon in icons)
        {
            icon.sprite = sprite;
            // White replaces the template's clear tint, which would keep the sprite invisible.
            icon.color = Color.white;
        }
    }

    public void OnClick() => OnTabClicked?.Invoke(this);

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
