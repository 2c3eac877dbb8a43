using System;
using System.IO;
using System.Linq;
using Strata.Helpers;
using Strata.Singletons;
using Tesselune.Engine;
using Tesselune.Tests.Foundation.Storage;
using Xunit;

namespace Tesselune.Tests.Foundation.Singletons;

[Collection(EngineCollection.NAME)]
public sealed class FrameworkSingletonTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    public sealed class Radio : ComponentSingleton<Radio>
    {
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
    public void A_component_singleton_is_made_once_on_a_named_object_and_refused_once_destroyed()
    {
        var radio = Radio.Instance;
        var again = Radio.Instance;

        Assert.NotNull(radio);
        Assert.Same(radio, again);
        Assert.Equal("(singleton) " + typeof(Radio).FullName, radio!.sceneObject.name);
        Assert.Same(radio.sceneObject, radio.InitRoot);
        Assert.Single(_sandbox.Log, line => line.Line.Contains("was created with DontDestroyOnLoad"));

        EngineObject.DestroyImmediate(radio.sceneObject);
        Assert.Null(Radio.Instance);
    }

    [Fact]
    public void A_singleton_already_in_the_scene_is_used_and_named_in_the_log()
    {
        var placed = new SceneObject("tuner").AddComponent<Tuner>();

        Assert.Same(placed, Tuner.Instance);
        Assert.Contains(_sandbox.Log, line => line.Line == "Using instance already created: tuner");
    }

    [Fact]
    public void A_template_singleton_is_instantiated_from_its_template_once()
    {
        Resources.RegisterTemplate("Prefabs/lamp", () => new SceneObject("lamp"));
        var template = Resources.Load<SceneObject>("Prefabs/lamp")!;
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
    public void Loading_a_missing_settings_asset_names_the_type_and_the_path()
    {
        var error = Assert.Throws<FileNotFoundException>(() => ScriptableObjectHelper.LoadOrCreate<Missing>("Settings", "Absent"));

        Assert.Equal(typeof(Missing).FullName + " not found at Settings/Absent", error.Message);
    }

    [Theory]
    [InlineData(3, 2, 0, 1)]
    [InlineData(3, 0, 1, 2)]
    [InlineData(0, 0, -1, -1)]
    [InlineData(1, 0, 0, 0)]
    public void Indices_wrap_around_the_collection(int count, int index, int next, int previous)
    {
        var items = Enumerable.Range(0, count).ToArray();

        Assert.Equal(next, CollectionsHelper.GetNextIndex(items, index));
        Assert.Equal(previous, CollectionsHelper.GetPreviousIndex(items, index));
    }

    [Fact]
    public void Items_are_joined_with_prefix_postfix_and_a_separator_between()
    {
        Assert.Equal("[1], [2], [3]", CollectionsHelper.ToFormatedString(new[] { 1, 2, 3 }, ", ", "[", "]"));
        Assert.Equal("<a>|<b>", CollectionsHelper.ToFormatedString(new[] { 1, 2 }, i => ((char)('a' + i - 1)).ToString(), "|", "<", ">"));
        Assert.Equal(string.Empty, CollectionsHelper.ToString(Array.Empty<int>(), ", ", "[", "]"));
        Assert.True(CollectionsHelper.IsNullOrEmpty(null));
        Assert.True(CollectionsHelper.IsEmpty(Enumerable.Empty<int>().Select(i => i)));
    }

    [Theory]
    [InlineData(5, 10, 0, 10)]
    [InlineData(-3, 0, 4, 0)]
    [InlineData(7, 0, 4, 4)]
    [InlineData(2, 0, 4, 2)]
    public void Bounds_clamp_with_the_lower_one_winning(int current, int min, int max, int expected)
    {
        Assert.Equal(expected, NormalizeHelper.MinMax(current, min, max));
        Assert.Equal((long)expected, NormalizeHelper.MinMax((long)current, min, max));
        Assert.Equal((float)expected, NormalizeHelper.MinMax((float)current, min, max));
    }
}
