/*
 * Covers the attributes that carry choices or types for fields, and the debug overlay component.
 * EnumAttribute turns constants, a method's result or an array into a list of strings, with null
 * standing for no choices. The overlay case needs the engine loop, because the component disables
 * itself at once but is gone only after frames have run.
 */
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class DebugOverlayTests : EngineTestBase
{
    /// <summary>
    /// Holds one member for each rule: constants of two types, a null constant, a static readonly
    /// field, and methods with and without results.
    /// </summary>
    private static class Source
    {
        public const int A = 1;
        public const string B = "x";
        public const string? Nothing = null;
        public static readonly string NotConstant = "no";

        public static object?[] Choices() => new object?[] { "one", null, 3 };

        public static string[] NoChoices() => new string[0];
    }

    [Fact]
    public void EnumListsConstantsOnly()
    {
        // The null constant and the readonly field are left out, and the integer is turned into
        // text.
        Assert.Equal(new[] { "1", "x" }, new EnumAttribute(typeof(Source)).ListForEnum);
    }

    [Fact]
    public void EnumListsWhatTheMethodGives()
    {
        // Unlike a null constant, a null among the method's results keeps its place in the list.
        Assert.Equal(new[] { "one", null, "3" }, new EnumAttribute(typeof(Source), nameof(Source.Choices)).ListForEnum);
        Assert.Null(new EnumAttribute(typeof(Source), nameof(Source.NoChoices)).ListForEnum);
    }

    [Fact]
    public void EnumFromArrays()
    {
        Assert.Null(new EnumAttribute(new string[0]).ListForEnum);
        Assert.Equal(new[] { "a", "b" }, new EnumAttribute(new[] { "a", "b" }).ListForEnum);
        Assert.Equal(new[] { "1", "2.5" }, new EnumAttribute(new object[] { 1, "2.5" }).ListForEnum);
        Assert.Null(new EnumAttribute((System.Type?)null).ListForEnum);
    }

    [Fact]
    public void OtherAttributesKeepTheirValues()
    {
        Assert.Equal("Layer", new SortingLayerAttribute("Layer").PropertyName);
        Assert.Equal(typeof(EngineObject), new ResourceLinkAttribute().resourceType);
        Assert.Equal(typeof(TextAsset), new ResourceLinkAttribute(typeof(TextAsset)).resourceType);
    }

    [Fact]
    public void TheOverlayRemovesItselfAtCreation()
    {
        var raised = 0;
        void Handler() => raised++;
        CustomGUI.OnDebugGUI += Handler;
        var gui = new SceneObject("Gui").AddComponent<CustomGUI>();
        Assert.False(gui.enabled);
        EngineLoop.RunFrames(2);
        // The local reference itself is still set, so this relies on the engine's own equality,
        // which treats a destroyed object as null.
        Assert.True(gui == null);
        Assert.Empty(EngineObject.FindObjectsOfType<CustomGUI>(true));
        Assert.Equal(0, raised);
        CustomGUI.OnDebugGUI -= Handler;
    }
}
