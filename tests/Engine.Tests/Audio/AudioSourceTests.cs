/*
 * Tests the playback clock of AudioSource by calling AudioSystem.Step directly, so a test chooses
 * the exact time that passes and needs no frame loop or sound device. Sounds in progress are held
 * as voices: Play uses one that it replaces when called again, while PlayOneShot adds further ones
 * beside it. The constructor gives each test a fresh source with a silent one-second clip.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTestBase
{
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _source = new SceneObject("speaker").AddComponent<AudioSource>();
        _source.clip = AudioClip.Decode("second", WavFixture.Silence(1f), ".wav");
    }

    [Fact]
    public void ClipStopsPlayingOnceItsLengthHasPassed()
    {
        _source.Play();
        Assert.True(_source.isPlaying);

        AudioSystem.Step(0.5f);
        Assert.True(_source.isPlaying);
        Assert.Equal(0.5f, _source.time, 4);

        // 0.5 + 0.6 passes the one-second end, so playback stops and the position returns to 0 and
        // does not stay at the end.
        AudioSystem.Step(0.6f);
        Assert.False(_source.isPlaying);
        Assert.Equal(0f, _source.time);
    }

    [Fact]
    public void LoopingClipWrapsAround()
    {
        _source.loop = true;
        _source.Play();

        // A single step may span several rounds: 2.25 s is two full ones and 0.25 s of the third.
        AudioSystem.Step(2.25f);

        Assert.True(_source.isPlaying);
        Assert.Equal(0.25f, _source.time, 4);
    }

    [Fact]
    public void DelayedPlayWaitsBeforeTheClockRuns()
    {
        _source.PlayDelayed(0.5f);
        AudioSystem.Step(0.4f);
        // A source still waiting counts as playing although its position stays at 0.
        Assert.True(_source.isPlaying);
        Assert.Equal(0f, _source.time);

        // The last 0.1 s of the delay is used up first and the remaining 0.25 s goes to the clip,
        // so no time is lost at the boundary.
        AudioSystem.Step(0.35f);
        Assert.Equal(0.25f, _source.time, 4);

        AudioSystem.Step(0.8f);
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void PitchSpeedsPlaybackUp()
    {
        _source.pitch = 2f;
        _source.Play();

        // At double pitch 0.51 s covers 1.02 s of the clip, just past its end.
        AudioSystem.Step(0.51f);

        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndStopEndsThemAll()
    {
        var blip = AudioClip.Decode("blip", WavFixture.Silence(0.25f), ".wav");
        _source.PlayOneShot(blip);
        _source.PlayOneShot(blip, 0.5f);
        // One-shots alone make the source count as playing, even though Play was not called.
        Assert.True(_source.isPlaying);
        Assert.Equal(2, _source.Voices.Count);

        AudioSystem.Step(0.3f);
        Assert.False(_source.isPlaying);

        _source.Play();
        _source.PlayOneShot(blip);
        _source.Stop();
        Assert.False(_source.isPlaying);
        Assert.Empty(_source.Voices);
    }

    [Fact]
    public void PauseHoldsTheClock()
    {
        _source.Play();
        AudioSystem.Step(0.25f);
        _source.Pause();
        Assert.False(_source.isPlaying);

        // Five seconds would end the clip several times over, so the unchanged 0.25 shows that a
        // paused clock does not move.
        AudioSystem.Step(5f);
        _source.UnPause();
        Assert.True(_source.isPlaying);
        Assert.Equal(0.25f, _source.time, 4);
    }

    [Fact]
    public void PlayAgainRestartsWithANewVoice()
    {
        _source.Play();
        var first = _source.Voices[0].Id;
        AudioSystem.Step(0.5f);

        _source.Play();

        // The new Id lets a restart be told apart from the voice that was playing before, while
        // the count stays at one.
        Assert.NotEqual(first, _source.Voices[0].Id);
        Assert.Single(_source.Voices);
        Assert.Equal(0f, _source.time);
    }

    [Fact]
    public void DisabledSourceIsSilentAndPlayOnAwakeStartsItAgain()
    {
        _source.Play();
        _source.enabled = false;
        Assert.False(_source.isPlaying);

        // Play on a disabled source does nothing; it is the enabling below that starts the clip,
        // because playOnAwake is on by default.
        _source.Play();
        Assert.False(_source.isPlaying);

        _source.enabled = true;
        Assert.True(_source.isPlaying);

        _source.playOnAwake = false;
        _source.Stop();
        _source.enabled = false;
        _source.enabled = true;
        Assert.False(_source.isPlaying);
    }

    /// <summary>
    /// Heard volume is the source's volume times the group's gain: 0.5 at -20 dB gives 0.5 * 0.1 =
    /// 0.05. Mute gives 0 whatever the other values are.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, false, 0.5f)]
    [InlineData(0.5f, -20f, false, 0.05f)]
    [InlineData(1f, -80f, false, 0f)]
    [InlineData(1f, 0f, true, 0f)]
    public void HeardVolumeIsSourceTimesGroup(float volume, float sfxDb, bool mute, float heard)
    {
        var mixer = MixerFixture.Create();
        mixer.SetFloat("SfxVolume", sfxDb);
        _source.outputAudioMixerGroup = mixer.FindMatchingGroups("SFX")[0];
        _source.volume = volume;
        _source.mute = mute;
        _source.Play();

        Assert.Equal(heard, _source.EffectiveVolume(_source.Voices[0]), 5);
    }
}
