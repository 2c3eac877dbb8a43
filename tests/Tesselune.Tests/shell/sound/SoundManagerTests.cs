/*
 * Checks the sound manager's mute switches against the mixer's real parameter values, and its
 * mapping from volume to decibels. Engine state is global, so the engine loop is reset before and
 * after each test and the assets path is put back.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell.Sound;
using Xunit;

namespace Tesselune.Tests.Shell.Sound;

[Collection(EngineCollection.NAME)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly string _assetsPath = Application.assetsPath;

    public SoundManagerTests()
    {
        EngineLoop.Reset();
        // The game's own assets folder, whatever an earlier test pointed the engine at.
        Application.assetsPath = string.Empty;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Application.assetsPath = _assetsPath;
    }

    [Theory]
    [InlineData(SoundManager.BGM_VOLUME)]
    [InlineData(SoundManager.SFX_VOLUME)]
    public void MutingSilencesTheChannelAndUnmutingRestoresTheCachedVolume(string parameter)
    {
        var sound = new SceneObject("sound").AddComponent<SoundManager>();
        Assert.NotNull(sound.Mixer);
        // Picks the switch that belongs to the parameter, so one test body covers both channels.
        Action<bool> mute = parameter == SoundManager.BGM_VOLUME ? value => sound.MuteMusic = value : value => sound.MuteSfx = value;

        mute(true);
        Assert.True(sound.Mixer!.GetFloat(parameter, out var muted));
        Assert.Equal(AudioMixer.SILENT_DB, muted);

        // The cached volume 0.8 is unity gain.
        mute(false);
        sound.Mixer.GetFloat(parameter, out var restored);
        Assert.Equal(0f, restored, 3);
    }

    /// <summary>
    /// The rows fit a clamp to 0..1 followed by 100 * volume - 80: 0.5 gives -30, 0.8 gives 0, and
    /// 1.2 is cut to 1 and gives 20.
    /// </summary>
    [Theory]
    [InlineData(-1f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -30f)]
    [InlineData(0.8f, 0f)]
    [InlineData(1.2f, 20f)]
    public void VolumesMapToDecibels(float volume, float decibels)
    {
        Assert.Equal(decibels, SoundManager.ToDecibels(volume), 3);
    }
}
