/*
 * Checks the serialization helpers: typed value slots, a dictionary stored as two lists, values
 * kept as JSON, and field differences between objects. The round-trip tests fill only the stored
 * parts and then call OnAfterDeserialize by hand, since that call rebuilds the live value. The
 * nested types at the end give the difference tests marked fields to find.
 */
using System;
using System.Collections.Generic;
using Serialization;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Framework.Serialization;

public class SerializedValuesTests
{
    [Fact]
    public void ValueSlotsFollowTheirKind()
    {
        Assert.Equal(3, new SerializedValue(3, "count").Value);
        Assert.Equal(SerializedType.Float, new SerializedValue(1.5f, "speed").parameterType);
        Assert.Equal(new Vector2(1, 2), new SerializedValue(new Vector2(1, 2), "at").Value);

        var unsupported = new SerializedValue { parameterType = SerializedType.Vector4 };
        // This kind has no backing in the slot, so the assignment is dropped without an error and
        // reading gives null.
        unsupported.Value = new Vector4(1, 2, 3, 4);
        Assert.Null(unsupported.Value);
    }

    [Theory]
    [InlineData(typeof(double))]
    [InlineData(typeof(DayOfWeek))]
    [InlineData(typeof(SceneObject))]
    public void TypesOutsideTheTableFail(Type type)
    {
        // An enum and a scene object fail just as double does, through the constructor and through
        // SetParameterType alike.
        Assert.Throws<KeyNotFoundException>(() => new SerializedValue(type, "x"));
        Assert.Throws<KeyNotFoundException>(() => new SerializedValue().SetParameterType(type));
    }

    [Fact]
    public void DictionaryIsRebuiltFromThePairsThatHaveBothHalves()
    {
        var dictionary = new SerializableDictionary<string, int>
        {
            keysList = { "a", "b", "a" },
            valuesList = { 1, 2 },
        };
        // There are now four keys but two values. The pairs are a=1 and b=2; the repeated a and
        // the c have no value and are skipped, so no duplicate key arises.
        dictionary.keysList.Add("c");

        dictionary.OnAfterDeserialize();

        Assert.Equal(2, dictionary.Count);
        Assert.Equal(2, dictionary["b"]);
        // The two-argument indexer returns the given fallback for a missing key.
        Assert.Equal(9, dictionary["z", 9]);
    }

    [Fact]
    public void JsonValueIsRebuiltWithItsType()
    {
        var saved = new JSONSerializedValue { Value = new List<int> { 4, 5 } };
        // Only the text and the type are copied, so the list must come from parsing and not from a
        // shared reference.
        var loaded = new JSONSerializedValue { json = saved.json, type = saved.type };

        loaded.OnAfterDeserialize();

        Assert.Equal(new List<int> { 4, 5 }, loaded.Value);
    }

    [Fact]
    public void FieldDifferencesApplyToAnotherObject()
    {
        var reference = new Marked { speed = 1, label = "a" };
        var changed = new Marked { speed = 2, label = "a" };

        Assert.Empty(SerializeUtility.DiffFields(reference, new Marked { speed = 1, label = "a" }, typeof(MarkAttribute)));
        var differences = SerializeUtility.DiffFields(reference, changed, typeof(MarkAttribute));
        // The labels are equal, so speed is the one difference, and it carries the changed
        // object's 2 over to the reference.
        var difference = Assert.Single(differences);
        Assert.Equal("speed", difference.field);

        difference.ApplyValue(reference);
        Assert.Equal(2, reference.speed);
        // The JSON text cannot become an int, so applying it leaves speed at 2 and does not throw.
        new SerializedField("speed", "\"fast\"").ApplyValue(reference);
        Assert.Equal(2, reference.speed);
    }

    [Fact]
    public void AFieldMarkedOnBaseAndDerivedTypeFails()
    {
        // Both the base field and the hiding one are marked and named speed, and fields are told
        // apart by name alone, so the search fails.
        Assert.Throws<ArgumentException>(() => SerializeUtility.FindFields(new Shadowing(), typeof(MarkAttribute)));
    }

    [AttributeUsage(AttributeTargets.Field)]
    public sealed class MarkAttribute : Attribute
    {
    }

    public class Marked : SettingsAsset
    {
        [Mark]
        public int speed;

        [Mark]
        public string label = string.Empty;

        public int unmarked;
    }

    public class Shadowing : Marked
    {
        [Mark]
        public new int speed;
    }
}
