/*
 * Runs the sound manager over many frames and reads the mixer's parameters to check cross-fades,
 * the muffle, muting, tracked effects and playlists. Music alternates between two sources, each
 * with its own volume parameter, so a test must know which source is active before it reads a
 * level. The constructor adds the manager and steps one frame before any test uses it.
 */
using System.Collections.Generic;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Sound;
using Xunit;

namespace Tesselune.Tests.Shell.Sound;

public sealed class SoundMixingTests : ShellTestBase
{
    private readonly SoundManager _sound;

    public SoundMixingTests()
    {
        _sound = AddSoundManager();
        Frames();
    }

    [Fact]
    public void MusicCrossFadesBetweenItsTwoSourcesAndTheOldOneIsSilencedNotStopped()
    {
        _sound.PlayMusic(SoundManager.GetClip(BGM.Main));
        Frames(100);
        // The first track plays on source 1, at 0 dB, while the idle source 2 sits at the silent
        // level of -80 dB.
        Assert.Equal((0f, -80f), (Read("Music1Volume"), Read("Music2Volume")));

        _sound.PlayMusic(SoundManager.GetClip(SFX.Ready));
        // About halfway through the fade both levels should be near -40 dB, the middle between 0
        // and -80; the range leaves room for the exact frame.
        Frames(45);
        Assert.InRange(Read("Music1Volume"), -50f, -30f);
        Assert.InRange(Read("Music2Volume"), -50f, -30f);

        Frames(60);
        Assert.Equal((-80f, 0f), (Read("Music1Volume"), Read("Music2Volume")));
        Assert.Equal("ready", _sound.MusicSource2!.clip!.name);
        // The old source plays on at -80 dB, so isPlaying alone does not tell which source is
        // heard.
        Assert.True(_sound.MusicSource1!.isPlaying);
    }

    [Theory]
    [InlineData(1, "Music1Volume")]
    [InlineData(2, "Music2Volume")]
    public void TheMuffleFollowsTheSnapshotsOfTheSourceNowPlaying(int tracks, string activeVolume)
    {
        // Each new track moves to the other source: one track leaves source 1 active, two leave
        // source 2. The 100 frames let each fade finish.
        for (var i = 0; i < tracks; i++)
        {
            _sound.PlayMusic(SoundManager.GetClip(BGM.Main));
            Frames(100);
        }

        _sound.Lowpass(false);
        Frames(30);
        Assert.Equal((22000f, 0f), (Read("MusicCutoff"), Read(activeVolume)));

        // The second call must change nothing: the level stays at -9 dB and does not drop to -18.
        _sound.Lowpass(true);
        _sound.Lowpass(true);
        Frames(30);
        Assert.Equal((900f, -9f), (Read("MusicCutoff"), Read(activeVolume)));

        _sound.Lowpass(false);
        Frames(30);
        Assert.Equal((22000f, 0f), (Read("MusicCutoff"), Read(activeVolume)));
    }

    [Fact]
    public void AVolumeSetWhileMutedWaitsForTheUnmute()
    {
        // While muted, a new volume is only remembered: the mixer stays at -80 dB and the getter
        // reports 0. Unmuting applies the stored 0.5, which is -30 dB.
        _sound.MuteMusic = true;
        _sound.BgmVolume = 0.5f;
        Assert.Equal(-80f, Read(SoundManager.BGM_VOLUME));
        Assert.Equal(0f, _sound.BgmVolume);

        _sound.MuteMusic = false;
        Assert.Equal(-30f, Read(SoundManager.BGM_VOLUME), 3);
        Assert.Equal(0.5f, _sound.BgmVolume, 3);

        // Zero is not kept as a fade time; the property falls back to the default.
        _sound.TransitionTime = 0f;
        Assert.Equal(SoundManager.DEFAULT_TRANSITION_TIME, _sound.TransitionTime);
    }

    [Fact]
    public void EffectsPlayByResourcePathAndAreTrackedForTheirLength()
    {
        _sound.PlaySfx(SFX.UIButton, false);
        // A path with no clip behind it must not throw or enter the tracked list.
        _sound.PlaySfx("Audio/SFX/no_such_sound", false);

        Assert.Equal(new[] { "ui_button" }, System.Linq.Enumerable.Select(_sound.ActiveSfx, c => c.name));
        Assert.True(_sound.SfxSource!.isPlaying);
        Assert.False(_sound.DuckSource!.isPlaying);

        Frames(10);
        Assert.Empty(_sound.ActiveSfx);
    }

    /// <summary>
    /// A single track has to repeat by itself, whereas a looping source in a playlist would not
    /// reach its end and let the next track start. Both sources get the same setting.
    /// </summary>
    [Theory]
    [InlineData(new[] { SFX.Ready }, true)]
    [InlineData(new[] { SFX.Ready, SFX.Wrong }, false)]
    public void ASingleTrackLoopsAndAPlaylistDoesNot(string[] paths, bool loops)
    {
        _sound.PlayMusic(paths);

        Assert.Equal((loops, loops), (_sound.MusicSource1!.loop, _sound.MusicSource2!.loop));
    }

    [Fact]
    public void ARandomPlaylistOfTwoTracksAlternatesStrictly()
    {
        _sound.PlaylistPlayingOrder = PlayingOrder.Random;
        _sound.MuteMusic = false;
        // Short effects serve as tracks so that several of them end within the 240 frames below.
        _sound.PlayMusic(new[] { SFX.UIButton, SFX.Wrong });
        var played = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            var current = (_sound.MusicSource1!.isPlaying ? _sound.MusicSource1 : _sound.MusicSource2!).clip?.name;
            // Only changes of clip are recorded, so a track that repeats adds no entry; the
            // minimum of six entries below depends on this.
            if (current is not null && (played.Count == 0 || played[^1] != current))
            {
                played.Add(current);
            }

            Frames();
        }

        Assert.True(played.Count >= 6, string.Join(",", played));
        for (var i = 2; i < played.Count; i++)
        {
            Assert.Equal(played[i - 2], played[i]);
        }
    }

    private float Read(string parameter)
    {
        // An unknown parameter name fails here instead of passing as a level of 0.
        Assert.True(_sound.Mixer!.GetFloat(parameter, out var value));
        return value;
    }
}
