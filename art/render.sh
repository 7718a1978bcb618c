#!/usr/bin/env bash
# Renders the scores beside this script to the game's Ogg files.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")"

readonly SOUND_FONT=${SOUND_FONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}
readonly OUTPUT=../src/Game/Content/Music
readonly RATE=32000 # The music is decoded while it plays, and a lower rate is less work.
readonly MUSIC_RMS_DB=-22
readonly MUSIC_MAX_PEAK_DB=-2 # Leaves room for the encoder's overshoot.
readonly TAIL_SECONDS=8
readonly CLICK_PEAK_DB=-10
readonly CLICK_SECONDS=0.18

fail() {
    echo "$1" >&2
    exit 1
}

for tool in abc2midi:abcmidi fluidsynth:fluidsynth sox:sox oggenc:vorbis-tools; do
    command -v "${tool%:*}" >/dev/null || fail "${tool%:*} is missing: sudo apt install ${tool#*:}"
done
[[ -f $SOUND_FONT ]] || fail "$SOUND_FONT is missing: sudo apt install fluid-soundfont-gm, or set SOUND_FONT"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Plays a score once, without reverb, into dry.wav.
perform() {
    local name=$1 log
    log=$(abc2midi "$name.abc" -o "$work/score.mid" 2>&1) || fail "$name.abc: $log"
    # A bar of the wrong length is only a warning to abc2midi, but it puts the voices out of step.
    if grep -qiE 'warning|error' <<<"$log"; then fail "$name.abc: $log"; fi
    fluidsynth -niq -R 0 -C 0 -g 0.5 -r $RATE -O float -F "$work/dry.wav" "$SOUND_FONT" "$work/score.mid"
}

# Prints one figure of a sound, such as its "RMS lev dB".
measure() {
    sox "$1" -n stats 2>&1 | awk -v figure="$2" 'index($0, figure) == 1 { print $4 }'
}

# The fixed serial number makes an unchanged score give an unchanged file.
encode() {
    mkdir -p "$(dirname "$OUTPUT/$2")"
    oggenc --quiet --quality 5 --serial 1 -o "$OUTPUT/$2" "$1"
    echo "$2"
}

render_loop() {
    local name=$1 beats=$2 tempo samples gain
    tempo=$(sed -n 's|^Q:1/4=||p' "$name.abc")
    samples=$((beats * 60 * RATE / tempo))
    perform "$name"
    sox -V1 "$work/dry.wav" "$work/wet.wav" pad 0 $TAIL_SECONDS highpass 45 reverb 55 60 85 100 15 -3

    # What still rings after the last bar is laid over the first, as it would be if the players went round again.
    sox "$work/wet.wav" "$work/body.wav" trim 0 "${samples}s"
    sox "$work/wet.wav" "$work/tail.wav" trim "${samples}s" $TAIL_SECONDS
    sox -m -v 1 "$work/body.wav" -v 1 "$work/tail.wav" "$work/loop.wav"

    gain=$(awk "BEGIN { print $MUSIC_RMS_DB - ($(measure "$work/loop.wav" 'RMS lev dB')) }")
    awk "BEGIN { exit ($(measure "$work/loop.wav" 'Pk lev dB') + $gain > $MUSIC_MAX_PEAK_DB) }" ||
        fail "$name.abc: its loudest note is too far above the rest"
    sox -R "$work/loop.wav" -b 16 "$work/level.wav" gain "$gain"
    encode "$work/level.wav" "BK/$name.ogg"
}

render_click() {
    perform "$1"
    sox -V1 -R "$work/dry.wav" -b 16 "$work/click.wav" highpass 150 gain -n -1 silence 1 1s 0.5% \
        fade t 0.001 $CLICK_SECONDS 0.15 gain -n $CLICK_PEAK_DB
    encode "$work/click.wav" "Sound/$1.ogg"
}

# Each piece with its length in quarter notes: bars times beats.
render_loop HappyMusic $((48 * 4))
render_loop QuietMusic $((24 * 4))
render_loop FrustrationMusic $((48 * 3))
render_click ButtonConfirm
