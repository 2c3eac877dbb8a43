using System;

namespace Tesselune.Shell.Sound;

/// <summary>The music's state as bits: music not muted, a playlist running; both together mean a track may switch.</summary>
[Flags]
public enum PlayMode : byte
{
    Silence = 0,
    PlayingMusic = 1,
    PlaylistActive = 2,
    NeedMusicSwitch = 3,
}
