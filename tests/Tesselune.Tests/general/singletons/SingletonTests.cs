/*
 * Checks the life of two kinds of singleton: SingletonComponent, which creates, registers and
 * forgets an instance in the scene, and ScriptableSingleton, which loads a settings asset or
 * builds a default. The tests drive them through their static properties and by creating or
 * destroying scene objects, while the sandbox supplies the engine and a folder for the asset file.
 */
using System;
using System.IO;
using Modules.General.HelperClasses;
using Tesselune.Engine;
using Tesselune.Tests.Framework;
using Xunit;

namespace Tesselune.Tests.General.Singletons;

// Each test uses its own singleton type: the per-type state lives for the whole process.
[Collection(EngineCollection.NAME)]
public sealed class SingletonTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void InstanceIsCreatedOnceUnderTheSharedRoot()
    {
        // These two are asked first because they do not create anything; reading Instance does.
        Assert.Null(AutoCreated.InstanceIfExist);
        Assert.False(AutoCreated.HasFoundInstance);

        var first = AutoCreated.Instance!;
        var second = AutoCreated.Instance;

        Assert.Same(first, second);
        Assert.Equal("AutoCreated", first.sceneObject.name);
        Assert.Equal("AutoSingletons", first.transform.parent!.sceneObject.name);
        Assert.True(AutoCreated.HasFoundInstance);
    }

    [Fact]
    public void ASecondAwakeKeepsTheFirstInstance()
    {
        var first = new SceneObject("first", typeof(Duplicated)).GetComponent<Duplicated>();
        new SceneObject("second", typeof(Duplicated));

        Assert.Same(first, Duplicated.Instance);
    }

    [Fact]
    public void AfterTheLastInstanceIsDestroyedNoneIsMadeAgain()
    {
        var only = Destroyed.Instance!;

        // Once the registered instance is gone, Instance must answer null and not create a
        // replacement.
        EngineObject.DestroyImmediate(only.sceneObject);

        Assert.Null(Destroyed.Instance);
        Assert.False(Destroyed.HasFoundInstance);
        Assert.Empty(EngineObject.FindObjectsOfType<Destroyed>(true));
    }

    [Fact]
    public void ComponentsOutsideTheBookkeepingNeitherRegisterNorUnregister()
    {
        var outside = new SceneObject("outside", typeof(NotSingleton)).GetComponent<NotSingleton>();

        Assert.Null(NotSingleton.InstanceIfExist);
        // This object never registered, so destroying it must not count as losing the singleton.
        // Instance can still create one afterwards, unlike in the test above.
        EngineObject.DestroyImmediate(outside!.sceneObject);
        Assert.NotNull(NotSingleton.Instance);
    }

    [Fact]
    public void SettingsSingletonLoadsItsAssetOrMakesADefault()
    {
        var resources = Path.Combine(_sandbox.Folder, "assets", "Resources");
        Directory.CreateDirectory(resources);
        // The file name matches the type name, and both file and path must be in place before
        // Instance is first read, since the loaded asset is then kept.
        File.WriteAllText(Path.Combine(resources, "ProbeSettings.json"), "{ \"level\": 3 }");
        Application.assetsPath = Path.Combine(_sandbox.Folder, "assets");
        try
        {
            Assert.Equal(3, ProbeSettings.Instance.level);
            Assert.Same(ProbeSettings.Instance, ProbeSettings.Instance);
        }
        finally
        {
            Application.assetsPath = string.Empty;
        }

        Assert.False(MissingSettings.DoesInstanceExist);
        // No asset exists for this type, so the 7 comes from the field initialiser of a newly made
        // default.
        Assert.Equal(7, MissingSettings.Instance.level);
        Assert.True(MissingSettings.DoesInstanceExist);
    }

    public sealed class AutoCreated : SingletonComponent<AutoCreated>
    {
    }

    public sealed class Duplicated : SingletonComponent<Duplicated>
    {
    }

    public sealed class Destroyed : SingletonComponent<Destroyed>
    {
    }

    public sealed class NotSingleton : SingletonComponent<NotSingleton>
    {
        /// <summary>
        /// The object's name decides whether the component takes part, so one type can provide both
        /// an outsider and a real instance.
        /// </summary>
        public override bool IsSingletonObject => sceneObject.name != "outside";
    }

    public sealed class ProbeSettings : ScriptableSingleton<ProbeSettings>
    {
        public int level;
    }

    public sealed class MissingSettings : ScriptableSingleton<MissingSettings>
    {
        public int level = 7;
    }
}
