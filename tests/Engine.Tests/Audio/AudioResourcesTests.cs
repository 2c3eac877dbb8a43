/*
 * Tests audio assets on their way from disk through Resources.Load, and playback driven by the
 * real frame loop. The constructor builds an assets folder in the temp directory and points
 * Application.assetsPath at it; each test writes the files it needs there before loading them by
 * path without extension.
 */
using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests.Audio;

public sealed class AudioResourcesTests : EngineTestBase
{
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "tesselune-audio-" + Guid.NewGuid().ToString("N"));

    public AudioResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Resources", "Audio", "SFX"));
        Application.assetsPath = _assets;
    }

    public override void Dispose()
    {
        // The engine is torn down first and the folder removed after it. The constructor always
        // creates the folder, so no check is needed.
        base.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void ClipsAndMixerLoadFromResources()
    {
        File.WriteAllBytes(Path.Combine(_assets, "Resources", "Audio", "SFX", "ui_button.wav"), WavFixture.Silence(0.5f));
        File.WriteAllBytes(Path.Combine(_assets, "Resources", "Audio", "theme.ogg"), OggFixture.Vorbis(2, 22050, 22050 * 3));
        File.WriteAllText(Path.Combine(_assets, "Resources", "AudioMixer.mixer.json"), MixerFixture.JSON);

        // The name drops both folder and extension, and for the mixer the whole ".mixer.json"
        // ending is left off.
        var button = Resources.Load<AudioClip>("Audio/SFX/ui_button");
        var theme = Resources.Load<AudioClip>("Audio/theme");
        var mixer = Resources.Load<AudioMixer>("AudioMixer");

        Assert.Equal("ui_button", button!.name);
        Assert.Equal(0.5f, button.length);
        Assert.Equal(3f, theme!.length);
        Assert.NotNull(mixer!.FindSnapshot("Music2Lowpass"));
        Assert.Null(Resources.Load<AudioClip>("Audio/SFX/missing"));
    }

    [Fact]
    public void BrokenClipIsAbsentWithAnError()
    {
        File.WriteAllText(Path.Combine(_assets, "Resources", "Audio", "SFX", "bad.wav"), "garbage");

        Assert.Null(Resources.Load<AudioClip>("Audio/SFX/bad"));
        // A broken file gives null, as a missing one does, but it also leaves exactly one error.
        Assert.Single(Errors);
    }

    [Fact]
    public void PlaybackRunsInRealTimeThroughTheFrameLoop()
    {
        File.WriteAllBytes(Path.Combine(_assets, "Resources", "Audio", "SFX", "ui_button.wav"), WavFixture.Silence(0.5f));
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        var mixer = AudioMixer.FromJson("AudioMixer", MixerFixture.JSON);
        source.clip = Resources.Load<AudioClip>("Audio/SFX/ui_button");
        // With game time stopped, both the clip and the snapshot fade can only advance on unscaled
        // time.
        Time.timeScale = 0f;

        source.Play();
        mixer.FindSnapshot("Music2")!.TransitionTo(0.5f);
        // 15 frames of 0.02 s make 0.3 s: short of the 0.5 s clip, and 60 % of the fade, which is
        // 0.6 * -80 = -48.
        EngineLoop.RunFrames(15, 0.02f);
        Assert.True(source.isPlaying);
        Assert.Equal(-48f, mixer.ValueAt(mixer.IndexOf("Music1Volume")), 2);

        // 26 frames in all make 0.52 s, just past the clip's end.
        EngineLoop.RunFrames(11, 0.02f);
        Assert.False(source.isPlaying);
    }
}
