/*
 * Checks that the manager's list can be changed while it is being walked. A walk goes from
 * BeginEnum through NextItem until that returns false, and EndEnum closes it. The tests remove,
 * append and clear from inside the loop, then compare the ids seen with the items left.
 */
using System.Collections.Generic;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

public sealed class MutableListTests
{
    [Fact]
    public void AWalkReachesAppendedItemsAndNeverSkipsOrRepeatsAroundRemovals()
    {
        var list = new TweenManager.MutableList<Item>(1);
        var items = new List<Item>();
        for (var i = 0; i < 5; i++)
        {
            items.Add(new Item(i));
            list.Add(items[i]);
        }

        var seen = new List<int>();
        list.BeginEnum();
        while (list.NextItem(out var item))
        {
            seen.Add(item.Id);
            if (item.Id == 1)
            {
                // While item 1 is current, this removes one item already seen, the current one and
                // one still ahead. Items 2 and 4 must still come once each, followed by the
                // appended 5.
                list.Remove(items[0]);
                list.Remove(items[1]);
                list.Remove(items[3]);
                list.Add(new Item(5));
            }
        }

        list.EndEnum();

        Assert.Equal(new[] { 0, 1, 2, 4, 5 }, seen);
        Assert.Equal(3, list.Count);
        // With no walk open the index is -1.
        Assert.Equal(-1, list.CurrentIndex);
        list.BeginEnum();
        var after = new List<int>();
        while (list.NextItem(out var item))
        {
            after.Add(item.Id);
        }

        Assert.Equal(new[] { 2, 4, 5 }, after);
    }

    [Fact]
    public void ClearingDuringAWalkEndsIt()
    {
        var list = new TweenManager.MutableList<Item>(4);
        list.Add(new Item(0));
        list.Add(new Item(1));

        var seen = 0;
        list.BeginEnum();
        while (list.NextItem(out _))
        {
            seen++;
            // Item 1 was still ahead, so a count of one shows that NextItem stops at once.
            list.Clear();
        }

        Assert.Equal(1, seen);
        Assert.Equal(0, list.Count);
    }

    internal sealed class Item : TweenManager.ListItem
    {
        public Item(int id)
        {
            Id = id;
        }

        public int Id { get; }
    }
}
