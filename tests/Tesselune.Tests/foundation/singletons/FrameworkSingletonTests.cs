/*
 * Exercises singleton creation through small nested types and then a few index, joining and
 * clamping helpers with fixed values. Reading a type's static Instance is what creates, adopts or
 * instantiates its object. The tests then inspect that object and the lines gathered in the
 * sandbox's log. xUnit builds a new test object for each case, so every case has its own sandbox,
 * which Dispose releases. Radio, Tuner and Lamp each serve one test, so destroying Radio cannot
 * disturb the others.
 */
using System;
using System.IO;
using System.Linq;
using Strata.Helpers;
using Strata.Singletons;
using Tesselune.Engine;
using Tesselune.Tests.Foundation.Storage;
using Xunit;

namespace Tesselune.Tests.Foundation.Singletons;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// singletons and registered templates are reached through static members.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class FrameworkSingletonTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    public sealed class Radio : ComponentSingleton<Radio>
    {
        /// <summary>
        /// Keeps the argument of Init, so a test can tell that Init ran and that it received the
        /// singleton's own object.
        /// </summary>
        public SceneObject? InitRoot;

        public override void Init(SceneObject root)
        {
            InitRoot = root;
        }
    }

    public sealed class Tuner : ComponentSingleton<Tuner>
    {
    }

    public sealed class Lamp : TemplateSingleton<Lamp, LampPath>
    {
        public SceneObject? InitRoot;

        public override void Init(SceneObject root)
        {
            InitRoot = root;
        }
    }

    public sealed class LampPath : ITemplatePath
    {
        public string GetTemplatePath() => "Prefabs/lamp";
    }

    public sealed class Missing : SettingsAsset
    {
    }

    [Fact]
    public void AComponentSingletonIsMadeOnceOnANamedObjectAndRefusedOnceDestroyed()
    {
        var radio = Radio.Instance;
        var again = Radio.Instance;

        Assert.NotNull(radio);
        Assert.Same(radio, again);
        Assert.Equal("(singleton) " + typeof(Radio).FullName, radio!.sceneObject.name);
        Assert.Same(radio.sceneObject, radio.InitRoot);
        Assert.Single(_sandbox.Log, line => line.Line.Contains("was created with DontDestroyOnLoad"));

        // This has to come last: once the object is destroyed, Instance gives null and does not
        // make a replacement.
        EngineObject.DestroyImmediate(radio.sceneObject);
        Assert.Null(Radio.Instance);
    }

    [Fact]
    public void ASingletonAlreadyInTheSceneIsUsedAndNamedInTheLog()
    {
        // The component must be in place before Tuner.Instance is first read, so that it is found
        // and not created. The log line carries the object's name, "tuner", not the type's.
        var placed = new SceneObject("tuner").AddComponent<Tuner>();

        Assert.Same(placed, Tuner.Instance);
        Assert.Contains(_sandbox.Log, line => line.Line == "Using instance already created: tuner");
    }

    [Fact]
    public void ATemplateSingletonIsInstantiatedFromItsTemplateOnce()
    {
        Resources.RegisterTemplate("Prefabs/lamp", () => new SceneObject("lamp"));
        var template = Resources.Load<SceneObject>("Prefabs/lamp")!;
        // The registered factory makes a bare object, so Lamp has to be added to the loaded
        // template before the first read of Lamp.Instance.
        template.AddComponent<Lamp>();

        var lamp = Lamp.Instance;

        Assert.NotNull(lamp);
        Assert.NotSame(template, lamp!.sceneObject);
        Assert.Equal("(singleton_p) " + typeof(Lamp).FullName, lamp.sceneObject.name);
        Assert.Same(lamp.sceneObject, lamp.InitRoot);
        Assert.Contains(_sandbox.Log, line => line.Line.StartsWith("An _instance of ", StringComparison.Ordinal));
        Assert.Same(lamp, Lamp.Instance);
    }

    [Fact]
    public void LoadingAMissingSettingsAssetNamesTheTypeAndThePath()
    {
        var error = Assert.Throws<FileNotFoundException>(() => ScriptableObjectHelper.LoadOrCreate<Missing>("Settings", "Absent"));

        Assert.Equal(typeof(Missing).FullName + " not found at Settings/Absent", error.Message);
    }

    /// <summary>
    /// With three items, the index after 2 wraps to 0 and the one before 0 wraps to 2. An empty
    /// collection gives -1 both ways, and a single item is its own neighbour.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 1)]
    [InlineData(3, 0, 1, 2)]
    [InlineData(0, 0, -1, -1)]
    [InlineData(1, 0, 0, 0)]
    public void IndicesWrapAroundTheCollection(int count, int index, int next, int previous)
    {
        var items = Enumerable.Range(0, count).ToArray();

        Assert.Equal(next, CollectionsHelper.GetNextIndex(items, index));
        Assert.Equal(previous, CollectionsHelper.GetPreviousIndex(items, index));
    }

    [Fact]
    public void ItemsAreJoinedWithPrefixPostfixAndASeparatorBetween()
    {
        Assert.Equal("[1], [2], [3]", CollectionsHelper.ToFormatedString(new[] { 1, 2, 3 }, ", ", "[", "]"));
        // The selector turns 1 into 'a' and 2 into 'b' before the prefix and postfix are put
        // around them.
        Assert.Equal("<a>|<b>", CollectionsHelper.ToFormatedString(new[] { 1, 2 }, i => ((char)('a' + i - 1)).ToString(), "|", "<", ">"));
        // No items means no prefix or postfix either, so the result is not "[]".
        Assert.Equal(string.Empty, CollectionsHelper.ToString(Array.Empty<int>(), ", ", "[", "]"));
        Assert.True(CollectionsHelper.IsNullOrEmpty(null));
        Assert.True(CollectionsHelper.IsEmpty(Enumerable.Empty<int>().Select(i => i)));
    }

    /// <summary>
    /// In the first row the bounds cross: 5 with a minimum of 10 and a maximum of 0 gives 10, so
    /// the minimum has the last word.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 10)]
    [InlineData(-3, 0, 4, 0)]
    [InlineData(7, 0, 4, 4)]
    [InlineData(2, 0, 4, 2)]
    public void BoundsClampWithTheLowerOneWinning(int current, int min, int max, int expected)
    {
        Assert.Equal(expected, NormalizeHelper.MinMax(current, min, max));
        Assert.Equal((long)expected, NormalizeHelper.MinMax((long)current, min, max));
        Assert.Equal((float)expected, NormalizeHelper.MinMax((float)current, min, max));
    }
}
