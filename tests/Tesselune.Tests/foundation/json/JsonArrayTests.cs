/*
 * Checks that an array parsed from text and one built by calls to Add behave alike in enumeration
 * and in index errors, and that the list behind a parsed array is live. Read and Built give the
 * same elements 1, 2, 3, and the tests that compare them loop over both. The enumeration theory
 * takes its case names from ChangesDuringEnumeration, and Change turns each name into a call on
 * the array in mid-loop. Expected error texts are taken from a real List at run time, so no
 * wording is fixed here.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

/// <summary>An array read from text keeps its nodes apart from a list until one is asked for: it must still behave
/// as the list does, as a built array does.</summary>
public class JsonArrayTests
{
    /// <summary>
    /// The flag says whether the enumeration must throw. Each change must end it, even one that
    /// leaves the count as it was, while a lookup that fails or a mere call of GetCollection must
    /// not disturb it.
    /// </summary>
    public static TheoryData<string, bool> ChangesDuringEnumeration() => new()
    {
        { "add", true },
        { "set", true },
        { "remove at", true },
        { "remove node", true },
        { "clear", true },
        { "add range of itself", true },
        { "add through the collection", true },
        { "collection asked for", false },
        { "read out of range", false },
        { "collection asked for, then changed", true },
    };

    [Theory]
    [MemberData(nameof(ChangesDuringEnumeration))]
    public void AChangeDuringEnumerationFailsAsTheListsOwnDoes(string change, bool fails)
    {
        foreach (var array in new[] { Read(), Built() })
        {
            var seen = new List<int>();
            void Enumerate()
            {
                foreach (var element in array)
                {
                    seen.Add(element!.AsInt32);
                    // The change is made once, at the first element, so a failing case ends with
                    // only 1 seen and an undisturbed one goes on to 1, 2, 3.
                    if (seen.Count == 1)
                    {
                        Change(array, change);
                    }
                }
            }

            if (fails)
            {
                var error = Assert.Throws<InvalidOperationException>(Enumerate);
                Assert.Equal(ListError(list => list.Add(null)), error.Message);
                Assert.Equal(new[] { 1 }, seen);
            }
            else
            {
                Enumerate();
                Assert.Equal(new[] { 1, 2, 3 }, seen);
            }
        }
    }

    [Fact]
    public void AReadArraysCollectionIsALiveListOfItsExactSize()
    {
        var array = Read();
        var list = array.GetCollection();

        // A capacity of 3 shows that the list is made to measure: a default List that grows by Add
        // would have room for 4.
        Assert.Equal(3, list.Capacity);
        // One element goes in through the list and one through the array, and both must land in
        // the same storage in the order of the calls.
        list.Add(new JsonValue(4));
        array.Add(5);
        Assert.Same(list, array.GetCollection());
        Assert.Equal("[1,2,3,4,5]", array.ToJsonString(true));
        Assert.Equal(5, list.Count);
    }

    [Fact]
    public void ReadingOutOfRangeFailsAsTheListDoes()
    {
        // One expected message serves for 3 and -1 alike, because the list's text does not name
        // the index it was given.
        var expected = Assert.Throws<ArgumentOutOfRangeException>(() => new List<JsonNode?>()[3]);
        foreach (var array in new[] { Read(), Built() })
        {
            foreach (var index in new[] { 3, -1 })
            {
                Assert.Equal(expected.Message, Assert.Throws<ArgumentOutOfRangeException>(() => array[index]).Message);
                Assert.Equal(expected.Message, Assert.Throws<ArgumentOutOfRangeException>(() => array.GetInt32(index)).Message);
                // The Opt methods take an index out of range as an absent element and give null or
                // the default passed in.
                Assert.Null(array.OptNode(index));
                Assert.Equal(7, array.OptInt32(index, 7));
            }

            Assert.Equal(3, array.GetInt32(2));
            Assert.Equal(new[] { 1, 2, 3 }, array.Select(e => e!.AsInt32));
        }
    }

    [Fact]
    public void TheUntypedEnumerationHasNoCurrentOutsideTheElementsAndResets()
    {
        foreach (var array in new[] { Read(), Built() })
        {
            // The cast selects the non-generic enumerator, whose Current must throw before the
            // first MoveNext and again after the last.
            IEnumerator enumerator = ((IEnumerable)array).GetEnumerator();
            Assert.Throws<InvalidOperationException>(() => enumerator.Current);
            Assert.True(enumerator.MoveNext());
            Assert.Equal(1, ((JsonNode)enumerator.Current!).AsInt32);
            // One element has been passed by now, so a count of 3 below proves that Reset goes
            // back before the first and does not just carry on with the two left.
            enumerator.Reset();
            var count = 0;
            while (enumerator.MoveNext())
            {
                count++;
            }

            Assert.Equal(3, count);
            Assert.Throws<InvalidOperationException>(() => enumerator.Current);
            Assert.False(enumerator.MoveNext());
        }
    }

    private static JsonArray Read() => JsonNode.ParseJsonString("[1,2,3]")!.ToArray();

    private static JsonArray Built()
    {
        var array = new JsonArray();
        array.Add(1);
        array.Add(2);
        array.Add(3);
        return array;
    }

    /// <summary>
    /// The array must hold three elements, as two cases use index 2. A name without a case changes
    /// nothing, so a new row in the data needs its own case here.
    /// </summary>
    private static void Change(JsonArray array, string change)
    {
        switch (change)
        {
            case "add":
                array.Add(9);
                break;
            case "set":
                array.Set(0, new JsonValue(9));
                break;
            case "remove at":
                array.Remove(2);
                break;
            case "remove node":
                array.Remove(array[2]);
                break;
            case "clear":
                array.Clear();
                break;
            case "add range of itself":
                array.AddRange(array);
                break;
            case "add through the collection":
                array.GetCollection().Add(null);
                break;
            case "collection asked for":
                Assert.Equal(3, array.GetCollection().Count);
                break;
            case "read out of range":
                Assert.Throws<ArgumentOutOfRangeException>(() => array[5]);
                break;
            case "collection asked for, then changed":
                var list = array.GetCollection();
                // Writing back the same node still counts as a change, since the setter of List
                // marks the list as modified without comparing values.
                list[1] = list[1];
                break;
        }
    }

    private static string ListError(Action<List<JsonNode?>> change)
    {
        // The nulls only give the loop something to step through; the error comes from the
        // MoveNext that follows the change.
        var list = new List<JsonNode?> { null, null };
        return Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var unused in list)
            {
                change(list);
            }
        }).Message;
    }
}
