/*
 * Holds one mixer description as a JSON constant and passes it to AudioMixer.FromJson under the
 * name "AudioMixer".
 */
namespace Tesselune.Engine.Tests.Audio;

/// <summary>A mixer laid out like the game's: master, music and effects groups, two music buses and four snapshots.</summary>
internal static class MixerFixture
{
    /// <summary>
    /// The entries are tied together by name: a group's "volume" and the keys of a snapshot's
    /// "values" repeat parameter names, and "parent" repeats a group name, so a rename must reach
    /// each use. The two music buses start as opposites, 0 against -80, and the Music2 snapshots
    /// swap them. The plain snapshots leave out MusicCutoff, while the Lowpass ones set it to 500
    /// against the parameter's own 22000.
    /// </summary>
    public const string JSON = """
        {
          "parameters": [
            { "name": "MasterVolume", "value": 0, "exposed": true },
            { "name": "BgmVolume", "value": 0, "exposed": true },
            { "name": "SfxVolume", "value": 0, "exposed": true },
            { "name": "Music1Volume", "value": 0 },
            { "name": "Music2Volume", "value": -80 },
            { "name": "MusicCutoff", "value": 22000 }
          ],
          "groups": [
            { "name": "Master", "volume": "MasterVolume" },
            { "name": "BGM", "parent": "Master", "volume": "BgmVolume" },
            { "name": "Music1", "parent": "BGM", "volume": "Music1Volume" },
            { "name": "Music2", "parent": "BGM", "volume": "Music2Volume" },
            { "name": "SFX", "parent": "Master", "volume": "SfxVolume" }
          ],
          "snapshots": [
            { "name": "Music1", "values": { "Music1Volume": 0, "Music2Volume": -80 } },
            { "name": "Music1Lowpass", "values": { "Music1Volume": 0, "Music2Volume": -80, "MusicCutoff": 500 } },
            { "name": "Music2", "values": { "Music1Volume": -80, "Music2Volume": 0 } },
            { "name": "Music2Lowpass", "values": { "Music1Volume": -80, "Music2Volume": 0, "MusicCutoff": 500 } }
          ]
        }
        """;

    public static AudioMixer Create()
    {
        return AudioMixer.FromJson("AudioMixer", JSON);
    }
}
