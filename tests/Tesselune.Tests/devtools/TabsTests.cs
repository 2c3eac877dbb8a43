/*
 * Checks the tab strip of the menu: which tab is selected, which container a widget lands in and
 * which icon a header shows. Tabs are addressed by the order in which they were added, starting at
 * 0, and a new strip has none. Adding a widget or asking for a container therefore has to work
 * before a tab exists.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Tesselune.Engine;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class TabsTests : DevMenuTestBase
{
    [Fact]
    public void AddingTabsKeepsTheFirstSelectedAndAHeaderTapShowsItsPanelAlone()
    {
        var tabs = Menu.tabs!;
        var changes = new List<int>();
        tabs.OnTabChanged += changes.Add;
        tabs.AddTab(TabIcon.Gear);
        tabs.AddTab(TabIcon.Dice);
        tabs.AddTab(TabIcon.Wrench);
        // Each AddTab raises the event with the index of the selected tab, not of the new one,
        // hence 0 three times.
        Assert.Equal(new[] { 0, 0, 0 }, changes);
        Assert.Equal(0, tabs.SelectedTab);

        var third = Menu.AddWidget(new SeparatorModel { Label = "third" }, 2)!;
        Menu.SetActive(true);
        Frames();
        Tap(tabs.Header(2));
        Assert.Equal(2, tabs.SelectedTab);
        Assert.True(third.widgetInstance!.sceneObject.activeInHierarchy);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == 2, tabs.GetTabContainer(i).sceneObject.activeInHierarchy);
            Assert.Equal(i == 2, tabs.Header(i).IsSelected);
            Assert.Equal(i == 2, tabs.Header(i).activeState!.activeSelf);
        }

        changes.Clear();
        tabs.SelectTab(2);
        tabs.SelectTab(3);
        tabs.SelectTab(-1);
        // Selecting the tab already shown raises the event again, while 3 and -1 lie outside the
        // valid 0 to 2 and are ignored.
        Assert.Equal(new[] { 2 }, changes);
    }

    [Fact]
    public void AWidgetForATabThatIsNotThereLandsOnTheFirstMadeOnDemand()
    {
        var tabs = Menu.tabs!;
        Assert.Equal(0, tabs.Count);
        // There is no tab yet, so asking for index 7 makes the first one and returns its
        // container.
        var container = tabs.GetTabContainer(7);
        Assert.Equal(1, tabs.Count);
        tabs.AddTab(TabIcon.Home);
        // With two tabs index 7 is still out of range, and it falls back to the first, not to the
        // last one added.
        Assert.Same(container, tabs.GetTabContainer(7));

        var widget = Menu.AddWidget(new SeparatorModel(), 5)!;
        Assert.Same(container, widget.widgetInstance!.transform.parent);
    }

    [Fact]
    public void AnIconIsLookedUpByTheMembersLowerCaseName()
    {
        var tabs = Menu.tabs!;
        // The built-in icons are removed so that the lookup can find nothing but the sprite added
        // below.
        tabs.icons.Clear();
        var wrench = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        wrench.name = "wrench";
        tabs.icons.Add(wrench);
        tabs.AddTab(TabIcon.Wrench);
        tabs.AddTab(TabIcon.Gear);
        Assert.Same(wrench, tabs.Header(0).icons[0].sprite);
        // No sprite is named "gear" now, so the header has a null sprite and the tab is added all
        // the same.
        Assert.Null(tabs.Header(1).icons[0].sprite);
    }

    [Fact]
    public void TheMenusStripHasADrawnIconForEveryMemberAndForTheCheatTab()
    {
        var tabs = Menu.tabs!;
        // The cheat tab is named by text and is no member of TabIcon, so "general" is appended by
        // hand. A new member is covered without a change here, and fails until it has an icon.
        var names = Enum.GetValues<TabIcon>().Select(i => i.ToString().ToLowerInvariant()).Append("general").ToList();
        var pictures = new HashSet<string>();
        foreach (var name in names)
        {
            var index = tabs.AddTab(name);
            var sprite = tabs.Header(index).icons[0].sprite;
            Assert.NotNull(sprite);
            Assert.Equal(name, sprite.name);

            // Some of the frame is drawn and some left clear, and no two icons are the same picture.
            var alphas = new StringBuilder();
            var drawn = 0;
            // Every fourth pixel in both directions is sampled, which is enough to tell the shapes
            // apart.
            for (var y = 0; y < sprite.rect.height; y += 4)
            {
                for (var x = 0; x < sprite.rect.width; x += 4)
                {
                    var a = sprite.texture.GetPixel((int)sprite.rect.x + x, y).a;
                    drawn += a > 0.5f ? 1 : 0;
                    alphas.Append(a > 0.5f ? '#' : '.');
                }
            }

            Assert.InRange(drawn, 20, 230);
            // Add returns false for a pattern already in the set, which is how two alike icons are
            // found.
            Assert.True(pictures.Add(alphas.ToString()), name + " looks like another icon");
        }
    }
}
