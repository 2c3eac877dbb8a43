#!/usr/bin/env bash
# Synthesises the game's music and effects with sox (Debian package "sox") into assets/Resources/Audio.
# Everything here is made from plain tones; run it again to remake the files.
set -euo pipefail
cd "$(dirname "$0")/../.."
bgm=assets/Resources/Audio/BGM
sfx=assets/Resources/Audio/SFX
mkdir -p "$bgm" "$sfx"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
rate=22050

# A chord of three soft plucked-string tones, mixed to one channel.
chord() { # out seconds note1 note2 note3
    sox -n -r $rate -c 3 "$tmp/c3.wav" synth "$2" pluck "$3" pluck "$4" pluck "$5"
    sox "$tmp/c3.wav" "$1" remix 1-3 norm -6
}

# Music: a calm 16-second loop of four chords over a quiet sine pad, with a little reverb.
chord "$tmp/a.wav" 4 C3 E4 G4
chord "$tmp/b.wav" 4 A2 E4 C5
chord "$tmp/c.wav" 4 F2 A4 C5
chord "$tmp/d.wav" 4 G2 D4 B4
sox "$tmp/a.wav" "$tmp/b.wav" "$tmp/c.wav" "$tmp/d.wav" "$tmp/plucks.wav"
sox -n -r $rate -c 1 "$tmp/pad.wav" synth 16 sine C3 tremolo 0.25 40 vol 0.12
sox -m "$tmp/plucks.wav" "$tmp/pad.wav" "$tmp/mix.wav" reverb 40 50 60 norm -3 fade t 0.02 16 0.05
sox "$tmp/mix.wav" -C 0 "$bgm/millions_of_pixels.ogg"

effect() { # name then sox synth and effect arguments
    local name=$1
    shift
    sox -n -r $rate -c 1 "$tmp/$name.wav" "$@"
    sox "$tmp/$name.wav" -C 2 "$sfx/$name.ogg"
}

# A piece settling into place, and the brighter one of a wave.
effect poly_fuse_v2 synth 0.16 sine 660-990 fade q 0.005 0.16 0.12 vol 0.6
effect poly_fuse_v3 synth 0.28 sine 880-1760 sine 1320-2640 remix 1-2 fade q 0.005 0.28 0.2 vol 0.5
# The picture is ready: a rising major arpeggio.
effect ready synth 0.14 pluck C5 : synth 0.14 pluck E5 : synth 0.14 pluck G5 : synth 0.4 pluck C6 fade 0 0.82 0.3 norm -4
# A soft tap for buttons.
effect ui_button synth 0.06 sine 1200-800 fade q 0.002 0.06 0.05 vol 0.5
# A window sliding in.
effect ui_window_out synth 0.22 pinknoise bandpass 1800 1.2 fade q 0.02 0.22 0.18 vol 0.8
# A wrong drop: a short low buzz falling.
effect wrong synth 0.24 square 220-150 lowpass 1200 fade q 0.005 0.24 0.12 vol 0.35
# Celebration: bursts of noise with a sparkle on top.
effect pixel_art_fireworks synth 0.9 whitenoise lowpass 3000 fade q 0.005 0.9 0.85 : synth 0.5 sine 2000-3000 fade q 0.01 0.5 0.4 vol 0.3 norm -5
# A new artwork pops in.
effect pixel_art_menu_click_01 synth 0.09 sine 1500-2200 fade q 0.002 0.09 0.07 vol 0.5
du -ch "$bgm"/*.ogg "$sfx"/*.ogg | tail -1
