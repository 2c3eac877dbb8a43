/*
 * Tests the mixer's arithmetic on the small asset that MixerFixture supplies. Parameters hold
 * decibels or a cutoff frequency; snapshots move them over time as Step is called, and a group's
 * gain is the product of the linear gains along its parents. Only exposed parameters can be
 * reached through SetFloat, GetFloat and ClearFloat, so the tests read hidden ones with IndexOf
 * and ValueAt.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Audio;

public sealed class AudioMixerTests : EngineTestBase
{
    /// <summary>
    /// Gain is 10 to the power of db / 20, except that -80 dB and below give exactly 0, where the
    /// formula alone would give 0.0001 at -80.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(20f, 10f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsConvertToLinearGain(float db, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToLinear(db), 5);
    }

    [Fact]
    public void ExposedParametersAreSetReadAndCleared()
    {
        var mixer = MixerFixture.Create();

        Assert.True(mixer.SetFloat("SfxVolume", 20f));
        Assert.True(mixer.GetFloat("SfxVolume", out var value));
        Assert.Equal(20f, value);
        // Clearing gives the parameter back to the snapshot, whose value for it is 0.
        Assert.True(mixer.ClearFloat("SfxVolume"));
        mixer.GetFloat("SfxVolume", out value);
        Assert.Equal(0f, value);
    }

    /// <summary>
    /// Music1Volume does exist, as the snapshot tests below read it, but it is not exposed and so
    /// is refused just like an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Music1Volume")]
    [InlineData("NoSuchVolume")]
    public void HiddenOrUnknownParametersAreRefused(string name)
    {
        var mixer = MixerFixture.Create();

        Assert.False(mixer.SetFloat(name, 5f));
        Assert.False(mixer.GetFloat(name, out var value));
        Assert.Equal(0f, value);
        Assert.False(mixer.ClearFloat(name));
    }

    [Fact]
    public void GroupGainMultipliesDownTheChain()
    {
        var mixer = MixerFixture.Create();
        var music1 = mixer.FindMatchingGroups("Music1")[0];
        var music2 = mixer.FindMatchingGroups("Music2")[0];

        mixer.SetFloat("MasterVolume", -20f);
        mixer.SetFloat("BgmVolume", 20f);

        Assert.Equal("Master/BGM/Music1", music1.path);
        // Master at -20 dB is 0.1, BGM at 20 dB is 10 and Music1 is at 0 dB, so the product is 1.
        // Music2 is silent in the starting snapshot, and SFX hangs directly under Master and gets
        // only its 0.1.
        Assert.Equal(1f, music1.Gain(), 5);
        Assert.Equal(0f, music2.Gain());
        Assert.Equal(0.1f, mixer.FindMatchingGroups("SFX")[0].Gain(), 5);
    }

    [Fact]
    public void SnapshotTransitionBlendsOverTime()
    {
        var mixer = MixerFixture.Create();
        var music2 = mixer.FindSnapshot("Music2")!;
        var cutoff = mixer.IndexOf("MusicCutoff");
        var music1Volume = mixer.IndexOf("Music1Volume");

        // A zero-length transition takes effect at once, without a Step.
        mixer.FindSnapshot("Music1Lowpass")!.TransitionTo(0f);
        Assert.Equal(500f, mixer.ValueAt(cutoff));

        music2.TransitionTo(1.5f);
        mixer.Step(0.75f);
        // Half of the 1.5 seconds has passed, so values sit midway: -40 between 0 and -80, and
        // 11250 between 500 and 22000.
        Assert.Equal(-40f, mixer.ValueAt(music1Volume), 3);
        Assert.Equal(11250f, mixer.ValueAt(cutoff), 1);

        // A step far beyond the end must land on the target and not overshoot it.
        mixer.Step(10f);
        Assert.Equal(-80f, mixer.ValueAt(music1Volume));
        Assert.Equal(22000f, mixer.ValueAt(cutoff));
    }

    [Fact]
    public void NewTransitionStartsFromWhereTheLastOneIs()
    {
        var mixer = MixerFixture.Create();
        var music1Volume = mixer.IndexOf("Music1Volume");

        mixer.FindSnapshot("Music2")!.TransitionTo(1f);
        mixer.Step(0.5f);
        mixer.FindSnapshot("Music1")!.TransitionTo(1f);
        mixer.Step(0.5f);

        // The first fade is stopped halfway at -40 and the second goes from there towards 0,
        // reaching -20 at its half. Starting from the old target of -80 would give -40.
        Assert.Equal(-20f, mixer.ValueAt(music1Volume), 3);
    }

    [Fact]
    public void SetParameterIgnoresSnapshotsUntilCleared()
    {
        var mixer = MixerFixture.Create();
        mixer.SetFloat("BgmVolume", -30f);

        // This snapshot change is immediate, so a value it could override would already have
        // changed when it is read.
        mixer.FindSnapshot("Music2")!.TransitionTo(0f);
        mixer.GetFloat("BgmVolume", out var value);

        Assert.Equal(-30f, value);
    }

    [Fact]
    public void MissingSnapshotIsNull()
    {
        Assert.Null(MixerFixture.Create().FindSnapshot("Music3"));
    }

    /// <summary>
    /// Each asset breaks one rule, and the message must say which. The first group is the root and
    /// needs no parent; any later group must name one that exists.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("""{ "groups": [] }""", "no groups")]
    [InlineData("""{ "groups": [ { "name": "Master", "volume": "Nope" } ] }""", "Unknown parameter")]
    [InlineData("""{ "groups": [ { "name": "Master" }, { "name": "SFX", "parent": "Fx" } ] }""", "unknown parent")]
    [InlineData("""{ "groups": [ { "name": "Master" }, { "name": "SFX" } ] }""", "only the first group")]
    [InlineData("""{ "parameters": [ { "name": "A" }, { "name": "A" } ], "groups": [ { "name": "Master" } ] }""", "declared twice")]
    public void BrokenMixerAssetsAreFormatErrors(string json, string message)
    {
        var error = Assert.Throws<FormatException>(() => AudioMixer.FromJson("Broken", json));

        Assert.Contains(message, error.Message);
    }
}
