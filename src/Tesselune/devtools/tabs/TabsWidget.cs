/*
 * Builds a strip of tabs from two templates and keeps one panel visible at a time. Headers and
 * panels sit in two lists that share an index, so tab 2 is the third entry of both. The AddTab
 * overloads end in the one that takes a sprite, which builds the pair and then selects the first
 * tab. Header clicks and the SelectedTab setter go through SelectTab, which switches the panels
 * and headers before it raises OnTabChanged.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace UaMenu.V2.Tabs;

/// <summary>The menu's tab strip: headers in a row and one panel per tab, only the selected tab's panel shown.</summary>
public class TabsWidget : Behaviour
{
    public SceneObject? tabTemplate;
    public Transform? container;
    public SceneObject? tabHeaderTemplate;
    public Transform? tabsContainer;
    public List<Sprite> icons = new();
    private readonly List<Tab> tabs = new();
    private readonly List<TabPanel> tabsContainers = new();
    private int selectedTab = -1;

    public event Action<int>? OnTabChanged;

    public int SelectedTab
    {
        get => selectedTab;
        set => SelectTab(value);
    }

    public int Count => tabsContainers.Count;

    public int AddTab(TabIcon icon) => AddTab(icon.ToString().ToLowerInvariant());

    /// <summary>
    /// A name that no icon carries makes Find return null, so the tab is still made, with a null
    /// icon.
    /// </summary>
    public int AddTab(string iconName) => AddTab(icons.Find(s => s.name == iconName));

    public int AddTab(int iconIndex) => AddTab(iconIndex >= 0 && iconIndex < icons.Count ? icons[iconIndex] : null);

    public int AddTab(Sprite? icon)
    {
        var header = Instantiate(tabHeaderTemplate!, tabsContainer).GetComponent<Tab>()
            ?? throw new InvalidOperationException("The tab header template carries no tab.");
        header.sceneObject.SetActive(true);
        header.OnTabClicked += OnHeaderClicked;
        header.SetIcon(icon);
        tabs.Add(header);

        var panel = Instantiate(tabTemplate!, container).GetComponent<TabPanel>()
            ?? throw new InvalidOperationException("The tab template carries no tab panel.");
        panel.sceneObject.SetActive(false);
        tabsContainers.Add(panel);
        PlaceHeaders();

        // Adding a tab brings the selection back to the first one and raises OnTabChanged with 0,
        // whatever was selected before.
        SelectTab(0);
        return tabs.Count - 1;
    }

    public void SelectTab(int index)
    {
        if (!CheckIndexBounds(index))
        {
            return;
        }

        for (var i = 0; i < tabsContainers.Count; i++)
        {
            tabsContainers[i].sceneObject.SetActive(i == index);
            tabs[i].ActiveTab = i == index;
        }

        selectedTab = index;
        OnTabChanged?.Invoke(index);
    }

    public bool CheckIndexBounds(int index) => index >= 0 && index < tabsContainers.Count;

    /// <summary>The container of a tab's widgets; an index without a tab means the first, made when there is none.</summary>
    public Transform GetTabContainer(int index)
    {
        if (!CheckIndexBounds(index))
        {
            if (tabsContainers.Count == 0)
            {
                // The cast picks the sprite overload, since a bare null would fit the string one
                // as well.
                AddTab((Sprite?)null);
            }

            index = 0;
        }

        return tabsContainers[index].Container ?? tabsContainers[index].transform;
    }

    internal Tab Header(int index) => tabs[index];

    private void OnHeaderClicked(Tab tab)
    {
        var index = tabs.IndexOf(tab);
        if (index >= 0)
        {
            SelectTab(index);
        }
    }

    // Headers stand in a row from the left edge of their container.
    private void PlaceHeaders()
    {
        var left = tabsContainer is RectTransform row ? -row.sizeDelta.x / 2f : 0f;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].transform is RectTransform rect)
            {
                // With a row 300 wide and headers 40 wide, left is -150 and the centres fall at
                // -130, -80 and -30: half a header in, then steps of 40 plus a gap of 10.
                rect.localPosition = new Vector3(left + (i * (rect.sizeDelta.x + 10f)) + (rect.sizeDelta.x / 2f), 0f, 0f);
            }
        }
    }
}
