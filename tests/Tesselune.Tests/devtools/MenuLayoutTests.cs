/*
 * Checks that both menus have their rows in place on the first frame they are shown, not a frame
 * later. Each test records the rows' edges right after opening, lets more frames pass and expects
 * the same edges. AssertStacked then checks the recorded layout itself, since a wrong one could
 * also be steady.
 */
using System.Collections.Generic;
using System.Linq;
using DevMenu;
using Tesselune.Engine;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class MenuLayoutTests : DevMenuTestBase
{
    [Fact]
    public void TheMenuOpenedByFourFingersShowsItsRowsLaidOutOnItsFirstFrame()
    {
        var menu = Menu;
        menu.AddWidget(new SeparatorModel { Label = "Top" });
        var group = menu.AddWidget(new WidgetGroupModel { Label = "Group" })!;
        group.AddWidget(new InputModel { Label = "Name" });
        group.AddWidget(new ColorModel { Label = "Tint", IsCollapsed = false });
        menu.AddWidget(new SliderModel { Label = "Speed" });
        var rows = menu.tabs!.GetTabContainer(0);

        Fingers(4, true);
        Assert.True(menu.IsActive);
        // Taken while the four fingers are still down, straight after the frame that opened the
        // menu; lifting them first would let a late layout catch up.
        var first = Places(rows);
        Fingers(4, false);
        Frames(3);

        Assert.Equal(Places(rows), first);
        AssertStacked(first);
    }

    [Fact]
    public void TheFirstMenuShowsItsRowsLaidOutOnTheFrameItOpens()
    {
        DevMenuManager.Initialize(new BaseDevContent()
            .AddSeparator("Top")
            .AddColorWidget("Tint", Color.red, _ => { })
            .AddInputWidget("Name", _ => { })
            .AddSlider("Speed", 1f, 0f, 2f, _ => { }));
        var overlay = DevCanvas.Instance;
        Frames();

        Fingers(4, true);
        Fingers(4, false);
        Assert.True(overlay.IsMenuShown);
        var first = Places(overlay.devMenu!.widgetsParent!);
        Frames(3);

        Assert.Equal(Places(overlay.devMenu.widgetsParent!), first);
        AssertStacked(first);
    }

    private static List<(float Top, float Bottom)> Places(Transform rows)
    {
        var places = new List<(float, float)>();
        for (var i = 0; i < rows.childCount; i++)
        {
            // Hidden rows are left out, as they would be counted as overlapping or as gaps.
            if (rows.GetChild(i) is RectTransform row && row.sceneObject.activeSelf)
            {
                // The position is taken as the row's middle, with y growing upwards: a row 40 high
                // at y -20 spans from 0 to -40.
                var y = row.localPosition.y;
                var half = row.sizeDelta.y / 2f;
                places.Add((y + half, y - half));
            }
        }

        return places;
    }

    // From the top of the container down, each row beneath the one before, none overlapping.
    private static void AssertStacked(List<(float Top, float Bottom)> places)
    {
        // Without a minimum count, a list of one row would pass the loop below with nothing
        // compared.
        Assert.True(places.Count >= 3);
        Assert.Equal(0f, places[0].Top, 3);
        foreach (var (upper, lower) in places.Zip(places.Skip(1)))
        {
            // The comparison is strict, so rows that merely touch fail too: a gap is required
            // between them.
            Assert.True(lower.Top < upper.Bottom, $"a row at {lower.Top} overlaps the one ending at {upper.Bottom}");
        }
    }
}
