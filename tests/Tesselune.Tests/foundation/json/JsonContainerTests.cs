/*
 * Checks how JsonObject and JsonArray behave through their members: access by key, index and path,
 * adding, replacing, removal, member order and the live collection. Trees are parsed from short
 * texts or built by hand, and results are compared by node identity, by value or through Text,
 * which gives compact JSON. Three styles of access are told apart: Get throws, Opt gives a default
 * and TryGet reports by its result. A missing entry, a null and a value of the wrong kind can each
 * end differently, so the tests treat them one by one.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

public class JsonContainerTests
{
    private static string Text(JsonNode node) => node.ToJsonString(true);

    /// <summary>
    /// Dots and slashes both separate keys. A value in the way, such as 5 at a, is replaced by an
    /// object, while an object already there keeps its members. Empty parts are keys too: a..b goes
    /// through a and then "", and the empty path sets the key "".
    /// </summary>
    [Theory]
    [InlineData("{}", "a.b", "{\"a\":{\"b\":1}}")]
    [InlineData("{\"a\":5}", "a.b", "{\"a\":{\"b\":1}}")]
    [InlineData("{\"a\":{\"c\":2}}", "a/b", "{\"a\":{\"c\":2,\"b\":1}}")]
    [InlineData("{}", "a..b", "{\"a\":{\"\":{\"b\":1}}}")]
    [InlineData("{}", "", "{\"\":1}")]
    public void SetToPathCreatesTheObjectsOnTheWay(string start, string path, string expected)
    {
        var root = JsonNode.ParseJsonString(start)!.ToObject();

        root.SetInt32ToPath(path, 1);

        Assert.Equal(expected, Text(root));
    }

    [Fact]
    public void PathsReadThroughSlashesAndDots()
    {
        var root = JsonNode.ParseJsonString("{\"a\":{\"b\":3}}")!.ToObject();
        root.SetStringToPath("a..c", "x");

        Assert.Equal(3, root.GetInt32FromPath("a/b"));
        Assert.Equal(3, root.OptInt32FromPath("a.b", 7));
        Assert.Equal("x", root.GetStringFromPath("a..c"));
        // The node exists but its text "x" is no number, and Opt then gives the default where Get
        // would throw.
        Assert.Equal(7, root.OptInt32FromPath("a..c", 7));
        Assert.Same(root.GetObject("a"), root.GetObjectFromPath("a"));
        Assert.Null(root.OptArrayFromPath("a.b"));
    }

    [Fact]
    public void MissingPathsDefaultOrFailWithTheirOwnErrors()
    {
        var empty = new JsonObject();
        var withA = JsonNode.ParseJsonString("{\"a\":{}}")!.ToObject();

        Assert.Equal(7, empty.OptInt32FromPath("a.b", 7));
        Assert.Equal(0, empty.OptInt32FromPath("a.b"));
        // Assert.Throws accepts the exact type only, so a missing parent must raise a plain
        // Exception with the path in its text. When the parent exists and just the last key is
        // missing, as in withA, it is a KeyNotFoundException.
        var error = Assert.Throws<Exception>(() => empty.GetInt32FromPath("a.b"));
        Assert.Equal("node 'a.b' is not found", error.Message);
        Assert.Throws<KeyNotFoundException>(() => withA.GetInt32FromPath("a.b"));
        // With false no objects are created on the way, as the empty root below confirms, yet the
        // last key is still handed out.
        Assert.False(empty.ParsePath("a.b", false, out var parent, out var key));
        Assert.Null(parent);
        Assert.Equal("b", key);
        Assert.Empty(empty);
    }

    [Fact]
    public void TypedAccessorsByKey()
    {
        var root = JsonNode.ParseJsonString("{\"a\":{\"b\":\"x\"},\"n\":null,\"i\":5}")!.ToObject();
        var inner = root.GetObject("a");

        Assert.Equal(7, root.OptInt32FromPath("a.b", 7));
        Assert.False(inner.TryGetInt32("b", out var v));
        Assert.Equal(0, v);
        Assert.True(root.TryGetInt32("i", out v));
        Assert.Equal(5, v);
        Assert.Equal(5.0, root.GetDouble("i"));
        Assert.Equal("5", root.GetString("i"));
        // Three failures have three types: text that is not a number gives FormatException, an
        // absent key KeyNotFoundException, and a null or a node of the wrong kind
        // InvalidCastException.
        Assert.Throws<FormatException>(() => inner.GetInt32("b"));
        Assert.Throws<KeyNotFoundException>(() => root.GetInt32("missing"));
        Assert.Throws<InvalidCastException>(() => root.GetInt32("n"));
        Assert.Throws<InvalidCastException>(() => root.GetArray("a"));
        Assert.Throws<InvalidCastException>(() => root.GetObject("n"));
        Assert.Equal(3, root.OptInt32("n", 3));
        Assert.Null(root.OptObject("i"));
        Assert.False(root.TryGetArray("a", out _));
        // In an object, TryGetNode succeeds for a member that holds null. An array differs: it
        // returns false for a null element, as the test by index shows.
        Assert.True(root.TryGetNode("n", out var node));
        Assert.Null(node);
        Assert.False(root.TryGetNode("missing", out _));
    }

    [Fact]
    public void TypedAccessorsByIndex()
    {
        var array = JsonNode.ParseJsonString("[1, null]")!.ToArray();

        Assert.Equal(0, array.OptInt32(-1));
        Assert.Equal(0, array.OptInt32(5));
        Assert.Equal(4, array.OptInt32(1, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.GetInt32(5));
        // Set only replaces an element that is there; it does not lengthen the array, and the
        // count checked below is still 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Set(5, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => array[-1]);
        Assert.Throws<InvalidCastException>(() => array.GetInt32(1));
        Assert.Equal(2, array.Count);
        Assert.False(array.TryGetNode(1, out _));
        Assert.True(array.TryGetNode(0, out var first));
        Assert.Equal(1, first.ToInt32());
        Assert.False(array.TryGetBoolean(7, out _));
        // The element is the number 1, which converts to true.
        Assert.True(array.TryGetBoolean(0, out var flag));
        Assert.True(flag);
        Assert.Null(array.OptArray(0));

        array.Set(1, "x");
        array.Add(2.5f);
        array.AddUInt64(ulong.MaxValue);
        Assert.Equal("[1,\"x\",2.5,18446744073709551615]", Text(array));
    }

    [Fact]
    public void AddOfAnExistingKeyFailsAndLeavesTheObjectUnchanged()
    {
        var root = new JsonObject();
        root.Add("k", 1);

        // Add refuses a key in use and must leave the old value 1 in place, while Set below
        // replaces it without adding a second member.
        Assert.Throws<ArgumentException>(() => root.Add("k", 2));
        Assert.Equal(1, root.GetInt32("k"));

        root.Set("k", 1);
        root.Set("k", 3);
        Assert.Single(root);
        Assert.Equal(3, root.GetInt32("k"));
    }

    [Fact]
    public void MembersKeepTheOrderOfTheirKeys()
    {
        var root = new JsonObject();
        root.Add("b", 1);
        root.Add("a", 2);
        root.Add("c", 3);
        // Replacing a value keeps the member in its place, so a stays second.
        root.Set("a", 4);

        Assert.Equal(new[] { "b", "a", "c" }, root.Select(m => m.Key));
        Assert.Equal("{\"b\":1,\"a\":4,\"c\":3}", Text(root));
        // The bytes are the object type, the count 3 in four bytes, the key length 1 and the
        // letter b, which shows that the binary form follows the same order.
        Assert.Equal(new byte[] { 0, 3, 0, 0, 0, 1, (byte)'b' }, new JsonBinaryFormatter().Serialize(root)[..7]);
    }

    /// <summary>
    /// A size must be at least 5: k3 has to exist so that Set replaces it, and the last key must be
    /// neither k1 nor k3 for its value to be unchanged.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    public void LookupsFollowAddsRemovalsAndReplacements(int size)
    {
        var root = new JsonObject();
        for (var i = 0; i < size; i++)
        {
            root.Add("k" + i, i);
        }

        Assert.True(root.Remove("k1"));
        Assert.False(root.Remove("k1"));
        root.Set("k1", -1);
        root.Set("k3", 33);

        // k1 was removed and set again, so it moves to the end, while k3 keeps its place. For size
        // 5 the order is k0, k2, k3, k4, k1.
        var expected = Enumerable.Range(0, size).Where(i => i != 1).Select(i => "k" + i).Append("k1");
        Assert.Equal(expected, root.Select(m => m.Key));
        Assert.Equal(-1, root.GetInt32("k1"));
        Assert.Equal(33, root.GetInt32("k3"));
        Assert.Equal(size - 1, root.GetInt32("k" + (size - 1)));
        // Keys are compared with regard to case.
        Assert.False(root.ContainsKey("K3"));
        Assert.Equal(size, root.Count);
    }

    [Fact]
    public void TheCollectionIsALiveViewOfTheMembers()
    {
        var root = JsonNode.ParseJsonString("{\"a\":1,\"b\":2}")!.ToObject();
        var map = root.GetCollection();

        map.Remove("a");
        map["c"] = new JsonValue(3);

        Assert.Equal("{\"b\":2,\"c\":3}", Text(root));
        Assert.Equal(new[] { "b", "c" }, map.Keys);
        // The first pass sees b and adds db, and the step to the next member then throws, as it
        // does for a plain collection.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var member in root)
            {
                root.Add("d" + member.Key, 0);
            }
        });
    }

    /// <summary>
    /// Nodes are matched by identity, not by value: the separate JsonValue(1) at the front is
    /// passed over and the first use of shared is taken, leaving the second.
    /// </summary>
    [Fact]
    public void RemoveByNodeTakesTheFirstIdenticalOne()
    {
        var shared = new JsonValue(1);
        var root = new JsonObject();
        root.Add("x", new JsonValue(1));
        root.Add("a", shared);
        root.Add("b", shared);
        var array = new JsonArray();
        array.Add(new JsonValue(1));
        array.Add(shared);
        array.Add(shared);

        Assert.True(root.Remove(shared));
        Assert.True(array.Remove(shared));
        Assert.False(new JsonArray().Remove(shared));

        Assert.Equal(new[] { "x", "b" }, root.Select(m => m.Key));
        Assert.Equal(2, array.Count);
        Assert.Same(shared, array[1]);
    }

    [Fact]
    public void AddRangeSharesNodesAndDoublesASelfAddOnce()
    {
        var array = JsonNode.ParseJsonString("[1,2]")!.ToArray();
        // The array is its own source, so the add must stop at the two elements there at the
        // start. The nodes are shared, not copied, which is why elements 0 and 2 are the same
        // object.
        array.AddRange(array);
        Assert.Equal("[1,2,1,2]", Text(array));
        Assert.Same(array[0], array[2]);

        var target = JsonNode.ParseJsonString("{\"a\":1,\"b\":2}")!.ToObject();
        // For objects a key already present is overwritten in place, so b becomes 3 without an
        // error and stays second.
        target.AddRange(JsonNode.ParseJsonString("{\"b\":3,\"c\":4}")!);
        Assert.Equal("{\"a\":1,\"b\":3,\"c\":4}", Text(target));

        Assert.Throws<InvalidCastException>(() => array.AddRange(target));
        Assert.Throws<InvalidCastException>(() => target.AddRange(array));
    }

    [Fact]
    public void ContainersHaveNoTextOfTheirOwn()
    {
        Assert.Throws<InvalidCastException>(() => new JsonObject().ToString());
        Assert.Throws<InvalidCastException>(() => new JsonArray().ToString());
        // Get and Add with the wrong kind of access, a key on an array or no key on an object,
        // throw, while the Opt methods below give null.
        Assert.Throws<InvalidCastException>(() => new JsonArray().GetInt32("k"));
        Assert.Throws<InvalidCastException>(() => new JsonObject().Add(1));
        Assert.Null(new JsonObject().OptNode(0));
        Assert.Null(new JsonArray().OptNode("k"));
    }
}
