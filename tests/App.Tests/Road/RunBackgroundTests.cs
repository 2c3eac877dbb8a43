using System;
using System.IO;
using Tesselune.App.Scenes;
using Tesselune.App.Tests.Scenes;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.App.Tests.Road;

/// <summary>The background of the run as the app's scenes make it: the first scene's, black until the first gallery.</summary>
[Collection(EngineCollection.NAME)]
public sealed class RunBackgroundTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesselune-run-background-" + Guid.NewGuid().ToString("N"));

    public RunBackgroundTests()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = _data;

        // The game's core without its start-up: these scenes' own work is what is looked at.
        CoreTemplate.Register(false);
        BootScene.Register();
        GalleryStartScene.Register();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    [Fact]
    public void TheFirstSceneBuildsTheBackgroundThatTheGalleryFadesIntoTheDay()
    {
        SceneRegistry.LoadSceneAsync(BootScene.NAME);
        EngineLoop.RunFrames(2);
        var first = Background.Instance!;
        Assert.NotNull(first.ShadowCamera);
        Assert.Equal(0f, LightMode);
        Assert.Equal(Color.black, first.ShadowCamera!.backgroundColor);

        // A screen opened by name stands in for the splash's way to the gallery; it keeps the first scene's background.
        SceneRegistry.LoadSceneAsync(GalleryStartScene.NAME);
        EngineLoop.RunFrames(20);
        Assert.Single(EngineObject.FindObjectsOfType<Gallery>(false), g => g.IsAlive);
        Assert.InRange(LightMode, 0.1f, 0.9f);
        EngineLoop.RunFrames(60);

        Assert.Same(first, Background.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Background>(true), b => b.IsAlive);
        Assert.Equal(1f, LightMode);
        Assert.Equal(Palette.LightBack, first.ShadowCamera.backgroundColor);
    }

    private static float LightMode => Shader.GetGlobalFloat(Background.LIGHT_MODE);
}
