#!/usr/bin/env bash
# Synthesises every sound of the game into content/audio/ and writes content/audio/sounds.json.
# Needs sox with the Vorbis format (apt-get install sox libsox-fmt-all). Output is repeatable:
# sox runs with -R, so the same script gives the same noise and the same files.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
OUT="$ROOT/content/audio"
T="$(mktemp -d)"
trap 'rm -rf "$T"' EXIT
mkdir -p "$OUT"

# Intermediate files: 32-bit float, 44.1 kHz.
M=(-r 44100 -c 1 -b 32 -e floating-point)

# sox that fails loudly when a step clips, so a balance mistake cannot slip into a file.
sx() {
    local err
    if ! err="$(sox -R -V2 "$@" 2>&1)"; then
        echo "sox failed: sox $*" >&2; echo "$err" >&2; exit 1
    fi
    if grep -qi 'clipped' <<<"$err"; then
        echo "sox clipped: sox $*" >&2; echo "$err" >&2; exit 1
    fi
}

calc() { awk "BEGIN{printf \"%.6f\", $1}"; }
samples() { soxi -s "$1"; }

# tone OUT DUR TYPE FREQ [effects...]: one synthesised voice at a modest level.
tone() {
    local out=$1 dur=$2 type=$3 freq=$4; shift 4
    sx -n "${M[@]}" "$out" synth "$dur" "$type" "$freq" gain -12 "$@"
}

# noise OUT DUR TYPE SEED [effects...]: noise of the given colour; SEED picks an independent
# stretch of the (fixed) noise sequence so layers do not correlate.
noise() {
    local out=$1 dur=$2 type=$3 seed=$4; shift 4
    local skip; skip=$(calc "$seed * 1.37")
    sx -n "${M[@]}" "$out" synth "$(calc "$dur + $skip")" "$type" trim "$skip" "$dur" gain -12 "$@"
}

# mix OUT IN VOL [IN VOL ...]: sum of the inputs scaled by their volumes.
mix() {
    local out=$1; shift
    local args=()
    while (($#)); do args+=(-v "$2" "$1"); shift 2; done
    if ((${#args[@]} == 3)); then
        sx "${args[@]}" "$out"
    else
        sx -m "${args[@]}" "$out"
    fi
}

# place OUT LEN IN@TIME@VOL ...: events laid on a silent track of LEN seconds.
place() {
    local out=$1 len=$2; shift 2
    local base="$T/place_base_$$.wav" i=0 args=() ev f at vol p
    sx -n "${M[@]}" "$base" trim 0 "$len"
    args+=("$base" 1)
    for ev in "$@"; do
        IFS=@ read -r f at vol <<<"$ev"
        p="$T/place_${i}_$$.wav"
        sx "$f" "$p" pad "$at"
        args+=("$p" "${vol:-1}")
        i=$((i + 1))
    done
    mix "$T/place_sum_$$.wav" "${args[@]}"
    sx "$T/place_sum_$$.wav" "$out" trim 0 "$len"
}

# periodic IN OUT [effects...]: runs the effects over three back-to-back copies of a periodic
# source and keeps the middle one, so filter, echo and reverb tails wrap round the loop point
# and the result repeats with no seam.
periodic() {
    local in=$1 out=$2; shift 2
    local n; n=$(samples "$in")
    sx "$in" "$T/per_all.wav" repeat 2 "$@"
    sx "$T/per_all.wav" "$out" trim "${n}s" "${n}s"
    # the third copy must equal the second, else something in the chain is not periodic
    sx "$T/per_all.wav" "$T/per_next.wav" trim "$((2 * n))s" "${n}s"
    local peak diff
    peak=$(sox "$out" -n stat 2>&1 | awk '/Maximum amplitude/{print $3}')
    diff=$(sox -m -v 1 "$out" -v -1 "$T/per_next.wav" -n stat 2>&1 | awk '/Maximum amplitude/{print $3}')
    if awk -v p="$peak" -v d="$diff" 'BEGIN{exit !(d > p * 0.001)}'; then
        echo "not periodic ($diff of $peak): $*" >&2; exit 1
    fi
}

# stereo OUT LEFT RIGHT
stereo() { sx -M "$2" "$3" "$1"; }

# Writes a finished file normalised to PEAK dBFS (default -1.5, so lossy coding stays under -1).
finish() {
    local in=$1 name=$2 peak=${3:--1.5}
    case "$name" in
        *.ogg) sx "$in" -b 16 "$OUT/$name" gain -n "$peak" ;;
        *.wav) sx "$in" -b 16 -e signed-integer "$OUT/$name" gain -n "$peak" dither -s ;;
    esac
}

# ---------------------------------------------------------------- instruments

# bell OUT FREQ DUR: bright struck chime with a few inharmonic partials and an exponential decay.
bell() {
    local out=$1 f=$2 dur=$3
    tone "$T/b1.wav" "$dur" sine "$f"
    tone "$T/b2.wav" "$dur" sine "$(calc "$f * 2")"
    tone "$T/b3.wav" "$dur" sine "$(calc "$f * 2.76")"
    tone "$T/b4.wav" "$dur" sine "$(calc "$f * 5.40")"
    sx "$T/b3.wav" "$T/b3f.wav" fade l 0 "$dur" "$(calc "$dur * 0.8")"
    sx "$T/b4.wav" "$T/b4f.wav" fade l 0 "$dur" "$(calc "$dur * 0.9")"
    mix "$T/bm.wav" "$T/b1.wav" 1 "$T/b2.wav" 0.35 "$T/b3f.wav" 0.25 "$T/b4f.wav" 0.12
    sx "$T/bm.wav" "$out" lowpass 9000 fade h 0.002 "$dur" "$dur"
}

# blip OUT FREQ DUR: soft rounded tone (sine plus a touch of triangle) with a quick decay.
blip() {
    local out=$1 f=$2 dur=$3
    tone "$T/bl1.wav" "$dur" sine "$f"
    tone "$T/bl2.wav" "$dur" triangle "$(calc "$f * 2")"
    mix "$T/blm.wav" "$T/bl1.wav" 1 "$T/bl2.wav" 0.25
    sx "$T/blm.wav" "$out" fade h 0.004 "$dur" "$(calc "$dur * 0.85")"
}

# brass OUT FREQ DUR: warm buzzy note for the fanfare (detuned saws, low-passed, soft attack).
brass() {
    local out=$1 f=$2 dur=$3
    tone "$T/br1.wav" "$dur" sawtooth "$f"
    tone "$T/br2.wav" "$dur" sawtooth "$(calc "$f * 1.004")"
    tone "$T/br3.wav" "$dur" square "$(calc "$f * 0.5")"
    mix "$T/brm.wav" "$T/br1.wav" 1 "$T/br2.wav" 1 "$T/br3.wav" 0.3
    sx "$T/brm.wav" "$out" lowpass "$(calc "$f * 4")" lowpass 3500 fade q 0.025 "$dur" "$(calc "$dur * 0.35")"
}

# chirp OUT F1 F2 DUR: one bird syllable, a sine glide with a soft envelope.
chirp() {
    local out=$1 f1=$2 f2=$3 dur=$4
    tone "$T/ch.wav" "$dur" sine "$f1:$f2"
    sx "$T/ch.wav" "$out" fade h "$(calc "$dur * 0.3")" "$dur" "$(calc "$dur * 0.6")"
}

# knock OUT FREQ DUR: hollow wooden knock (plucked body plus a short band of noise).
knock() {
    local out=$1 f=$2 dur=$3 seed=${4:-1}
    tone "$T/k1.wav" "$dur" sine "$(calc "$f * 1.5"):$f"
    tone "$T/k2.wav" "$dur" sine "$(calc "$f * 2.9")"
    noise "$T/k3.wav" "$dur" pinknoise "$seed" bandpass "$(calc "$f * 4")" 1.2q
    sx "$T/k1.wav" "$T/k1f.wav" fade l 0 "$dur" "$dur"
    sx "$T/k2.wav" "$T/k2f.wav" fade l 0 "$(calc "$dur * 0.5")" "$(calc "$dur * 0.5")"
    sx "$T/k3.wav" "$T/k3f.wav" fade l 0 "$(calc "$dur * 0.25")" "$(calc "$dur * 0.25")"
    mix "$T/km.wav" "$T/k1f.wav" 1 "$T/k2f.wav" 0.35 "$T/k3f.wav" 1.4
    sx "$T/km.wav" "$out" fade t 0.001 "$dur" 0.02
}

# crackle OUT DUR SEED RATE DECAYMS: random clicks (pebbles, fire pops) as a sparse impulse track.
crackle() {
    local out=$1 dur=$2 seed=$3 rate=$4 decay=$5
    awk -v dur="$dur" -v seed="$seed" -v rate="$rate" -v decay="$decay" 'BEGIN {
        srand(seed); sr = 44100; n = int(dur * sr)
        print "; Sample Rate 44100"; print "; Channels 1"
        p = rate / sr; env = 0; k = decay / 1000 * sr; dec = exp(-1 / k); ph = 0
        for (i = 0; i < n; i++) {
            if (rand() < p) { env = 0.15 + 0.85 * rand(); env = env * env; sgn = (rand() < 0.5) ? -1 : 1 }
            v = env * sgn * (2 * rand() - 1) * 0.25
            env *= dec
            printf "%.6f %.6f\n", i / sr, v
        }
    }' >"$T/crackle.dat"
    sx "$T/crackle.dat" "${M[@]}" "$out"
}

# ---------------------------------------------------------------- engine and tyre loops

# The game raises the high engine loop's pitch from 1 to 1.3 with wheel speed and fades the low
# loop in under it. The low loop is a dark rumble with little pitch of its own, so it does not pin the
# engine to one note; the high loop carries the revs: a bright firing buzz of strong harmonics whose
# pitch shift is heard at once. Loops are 2 s, every tone an integer number of cycles, noise made
# periodic by `periodic`.
engine_low() {
    local L=2
    tone "$T/el1.wav" $L sine 40
    tone "$T/el2.wav" $L square 20 lowpass 120
    noise "$T/el5.wav" $L brownnoise 11
    mix "$T/elm.wav" "$T/el1.wav" 0.5 "$T/el2.wav" 0.4 "$T/el5.wav" 1.2
    # the 10 Hz lope gives the idle its putt-putt; 0.5 Hz wobble stays whole within 2 s
    periodic "$T/elm.wav" "$T/elp.wav" tremolo 10 50 tremolo 0.5 12 overdrive 4 30 gain -10 \
        lowpass 400 lowpass 600 highpass 25 equalizer 80 1q 3
    finish "$T/elp.wav" "Motor Idle low.wav" -4
}

engine_high() {
    local L=2
    tone "$T/eh1.wav" $L sawtooth 110
    tone "$T/eh2.wav" $L sawtooth 110.5
    tone "$T/eh3.wav" $L square 55
    tone "$T/eh4.wav" $L sawtooth 220
    noise "$T/eh5.wav" $L pinknoise 12 bandpass 1600 0.8q
    mix "$T/ehm.wav" "$T/eh1.wav" 1 "$T/eh2.wav" 0.8 "$T/eh3.wav" 0.6 "$T/eh4.wav" 0.45 "$T/eh5.wav" 0.25
    # a fast firing flutter (27.5 Hz, a quarter of the fundamental) and formants at 550 Hz and 1.1 kHz;
    # kept under 4 kHz so 1.3x pitch stays round, not harsh
    periodic "$T/ehm.wav" "$T/ehp.wav" tremolo 27.5 30 overdrive 12 30 gain -10 \
        equalizer 550 1.2q 6 equalizer 1100 2q 4 lowpass 3600 lowpass 5000 highpass 70
    finish "$T/ehp.wav" "Motor Idle high 2.wav"
}

tyre_rocks() {
    local L=3
    crackle "$T/tr1.wav" $L 7 260 3
    crackle "$T/tr2.wav" $L 8 90 9
    noise "$T/tr3.wav" $L brownnoise 13
    noise "$T/tr4.wav" $L pinknoise 14
    mix "$T/trm.wav" "$T/tr1.wav" 1 "$T/tr2.wav" 1.3 "$T/tr3.wav" 0.9 "$T/tr4.wav" 0.35
    # gravel crunch: clicks and grit band-limited to the body of small stones, a rolling rumble below
    periodic "$T/trm.wav" "$T/trp.wav" tremolo 3 25 highpass 90 lowpass 4200 \
        equalizer 1800 1q 4 equalizer 160 1q 3 gain -6 reverb 15 50 20 100 0
    finish "$T/trp.wav" "Tire on Rocks.wav"
}

motor_start() {
    # starter crank (three turns), a cough, then the engine catches and settles to idle
    tone "$T/ms1.wav" 0.75 sawtooth 55
    noise "$T/ms2.wav" 0.75 pinknoise 21 bandpass 900 1q
    mix "$T/msc.wav" "$T/ms1.wav" 1 "$T/ms2.wav" 0.8
    sx "$T/msc.wav" "$T/mscr.wav" tremolo 7 90 lowpass 1800 highpass 80 fade q 0.03 0.75 0.08
    tone "$T/ms3.wav" 1.15 sawtooth "30:58"
    tone "$T/ms4.wav" 1.15 square "15:29"
    noise "$T/ms5.wav" 1.15 brownnoise 22
    mix "$T/msv.wav" "$T/ms3.wav" 1 "$T/ms4.wav" 0.6 "$T/ms5.wav" 0.7
    sx "$T/msv.wav" "$T/msvr.wav" tremolo 10 50 overdrive 8 40 gain -10 lowpass 700 highpass 28 \
        fade q 0.02 1.15 0.5
    place "$T/msp.wav" 1.9 "$T/mscr.wav@0@0.8" "$T/msvr.wav@0.7@1.2"
    sx "$T/msp.wav" "$T/msf.wav" gain -6 reverb 20 50 30 100 0
    finish "$T/msf.wav" "Motor Start.ogg"
}

# ---------------------------------------------------------------- interface and rewards

ui_click() {
    tone "$T/c1.wav" 0.045 sine "1500:800"
    noise "$T/c2.wav" 0.01 whitenoise 31 highpass 2500 lowpass 7000
    sx "$T/c1.wav" "$T/c1f.wav" fade l 0.001 0.045 0.04
    sx "$T/c2.wav" "$T/c2f.wav" fade l 0 0.01 0.009
    mix "$T/cm.wav" "$T/c1f.wav" 1 "$T/c2f.wav" 0.4
    sx "$T/cm.wav" "$T/cmf.wav" pad 0 0.01
    finish "$T/cmf.wav" "Click.wav" -3
}

ui_popup() {
    # a rounded upward "bloop" and a small bell on top
    tone "$T/p1.wav" 0.14 sine "330:990"
    sx "$T/p1.wav" "$T/p1f.wav" fade h 0.005 0.14 0.08
    bell "$T/p2.wav" 1318.5 0.35
    place "$T/pp.wav" 0.5 "$T/p1f.wav@0@1" "$T/p2.wav@0.08@0.45"
    sx "$T/pp.wav" "$T/ppf.wav" gain -6 reverb 20 50 40 100 0 fade t 0 0.5 0.06
    finish "$T/ppf.wav" "Pop up.ogg" -3
}

gem() {
    # E6 G#6 B6: a quick bright major arpeggio
    bell "$T/g1.wav" 1318.5 0.35
    bell "$T/g2.wav" 1661.2 0.35
    bell "$T/g3.wav" 1975.5 0.45
    place "$T/gp.wav" 0.6 "$T/g1.wav@0@0.8" "$T/g2.wav@0.055@0.8" "$T/g3.wav@0.11@0.9"
    sx "$T/gp.wav" "$T/gpf.wav" gain -6 reverb 25 50 40 100 0 fade t 0 0.6 0.1
    finish "$T/gpf.wav" "Diamond.ogg"
}

gem_special() {
    # C6 E6 G6 C7 E7 with an octave shimmer and a sparkle of high noise: richer than a plain gem
    local t=0 i=0 args=() f
    for f in 1046.5 1318.5 1568.0 2093.0 2637.0; do
        bell "$T/gs$i.wav" "$f" 0.6
        bell "$T/gso$i.wav" "$(calc "$f * 2")" 0.3
        args+=("$T/gs$i.wav@$t@0.7" "$T/gso$i.wav@$(calc "$t + 0.01")@0.2")
        t=$(calc "$t + 0.06"); i=$((i + 1))
    done
    noise "$T/gsn.wav" 0.8 whitenoise 41 highpass 7000 tremolo 31 80
    sx "$T/gsn.wav" "$T/gsnf.wav" fade h 0.15 0.8 0.55
    place "$T/gsp.wav" 1.2 "${args[@]}" "$T/gsnf.wav@0.05@0.25"
    sx "$T/gsp.wav" "$T/gspf.wav" chorus 0.7 0.9 50 0.4 0.25 2 -t gain -6 reverb 40 50 60 100 0 fade t 0 1.2 0.3
    finish "$T/gspf.wav" "Diamond Special.ogg"
}

checkpoint() {
    # G5 then C6: a cheerful rising two-tone
    bell "$T/cp1.wav" 783.99 0.4
    bell "$T/cp2.wav" 1046.5 0.6
    blip "$T/cp3.wav" 392.0 0.2
    blip "$T/cp4.wav" 523.25 0.35
    place "$T/cpp.wav" 0.95 "$T/cp1.wav@0@0.8" "$T/cp3.wav@0@0.4" "$T/cp2.wav@0.16@0.9" "$T/cp4.wav@0.16@0.45"
    sx "$T/cpp.wav" "$T/cppf.wav" gain -6 reverb 30 50 50 100 0 fade t 0 0.95 0.15
    finish "$T/cppf.wav" "Checkpoint.ogg"
}

level_won() {
    # ta-ta-ta-taaa: G4 C5 E5 then a held C major chord, with a bell arpeggio sparkle on top
    brass "$T/w1.wav" 392.0 0.16
    brass "$T/w2.wav" 523.25 0.16
    brass "$T/w3.wav" 659.25 0.16
    brass "$T/w4.wav" 783.99 1.3
    brass "$T/w5.wav" 523.25 1.3
    brass "$T/w6.wav" 659.25 1.3
    brass "$T/w7.wav" 261.63 1.3
    bell "$T/w8.wav" 2093.0 0.6
    bell "$T/w9.wav" 2637.0 0.6
    bell "$T/w10.wav" 3136.0 0.8
    place "$T/wp.wav" 2.2 "$T/w1.wav@0@0.9" "$T/w2.wav@0.15@0.9" "$T/w3.wav@0.3@0.9" \
        "$T/w4.wav@0.45@0.8" "$T/w5.wav@0.45@0.6" "$T/w6.wav@0.45@0.6" "$T/w7.wav@0.45@0.5" \
        "$T/w8.wav@0.5@0.25" "$T/w9.wav@0.58@0.25" "$T/w10.wav@0.66@0.25"
    sx "$T/wp.wav" "$T/wpf.wav" gain -6 reverb 40 50 70 100 5 fade t 0 2.2 0.4
    finish "$T/wpf.wav" "Level Won.ogg"
}

level_failed() {
    # wah, wah, wah-waaah: three falling notes and a last one that slides down
    brass "$T/f1.wav" 392.0 0.3
    brass "$T/f2.wav" 369.99 0.3
    brass "$T/f3.wav" 349.23 0.3
    tone "$T/f4a.wav" 1.0 sawtooth "329.63:246.94"
    tone "$T/f4b.wav" 1.0 sawtooth "331.0:248.0"
    mix "$T/f4m.wav" "$T/f4a.wav" 1 "$T/f4b.wav" 1
    sx "$T/f4m.wav" "$T/f4.wav" lowpass 1200 tremolo 5.5 30 fade q 0.03 1.0 0.5
    place "$T/fp.wav" 2.1 "$T/f1.wav@0@1" "$T/f2.wav@0.33@1" "$T/f3.wav@0.66@1" "$T/f4.wav@0.99@1"
    sx "$T/fp.wav" "$T/fpf.wav" gain -6 reverb 30 50 50 100 0 fade t 0 2.1 0.3
    finish "$T/fpf.wav" "Level Failed.ogg"
}

unlock_content() {
    # a rising pentatonic run of bells over a swell of shimmering noise
    local t=0 i=0 args=() f
    for f in 783.99 880.0 1046.5 1174.7 1318.5 1568.0 1760.0 2093.0 2349.3 2637.0; do
        bell "$T/u$i.wav" "$f" 0.5
        args+=("$T/u$i.wav@$t@0.5")
        t=$(calc "$t + 0.045"); i=$((i + 1))
    done
    bell "$T/ut1.wav" 2093.0 1.0
    bell "$T/ut2.wav" 3136.0 1.0
    noise "$T/un.wav" 1.2 whitenoise 51 highpass 5000 tremolo 17 70
    sx "$T/un.wav" "$T/unf.wav" fade q 0.4 1.2 0.7
    place "$T/up.wav" 1.7 "${args[@]}" "$T/ut1.wav@0.5@0.6" "$T/ut2.wav@0.5@0.35" "$T/unf.wav@0@0.3"
    sx "$T/up.wav" "$T/upf.wav" chorus 0.7 0.9 55 0.4 0.25 2 -t gain -6 reverb 50 50 70 100 5 fade t 0 1.7 0.4
    finish "$T/upf.wav" "Unlock Content.ogg"
}

# ---------------------------------------------------------------- collisions

collisions() {
    knock "$T/wh1.wav" 196 0.22 61
    finish "$T/wh1.wav" "Wood Hit 1.ogg"
    knock "$T/wh2.wav" 233 0.2 62
    finish "$T/wh2.wav" "Wood Hit 2.ogg"

    # a log: deeper, longer, more body
    knock "$T/lg1.wav" 110 0.35 63
    sx "$T/lg1.wav" "$T/lg1f.wav" equalizer 110 1q 4 lowpass 2500
    finish "$T/lg1f.wav" "Log Hit.ogg"

    # a plank snapping: sharp splintering crack, a creak down, a few splinters
    noise "$T/wc1.wav" 0.5 whitenoise 64 bandpass 2200 0.7q
    sx "$T/wc1.wav" "$T/wc1f.wav" fade l 0 0.5 0.48
    tone "$T/wc2.wav" 0.25 sawtooth "160:70"
    sx "$T/wc2.wav" "$T/wc2f.wav" lowpass 900 tremolo 37 80 fade q 0.01 0.25 0.15
    crackle "$T/wc3.wav" 0.5 65 45 4
    sx "$T/wc3.wav" "$T/wc3f.wav" bandpass 2500 1q fade t 0 0.5 0.3
    knock "$T/wc4.wav" 150 0.3 66
    place "$T/wcp.wav" 0.7 "$T/wc1f.wav@0@1" "$T/wc4.wav@0@0.8" "$T/wc2f.wav@0.03@0.5" "$T/wc3f.wav@0.02@1.5"
    sx "$T/wcp.wav" "$T/wcpf.wav" gain -6 reverb 15 50 30 100 0 fade t 0 0.7 0.15
    finish "$T/wcpf.wav" "Wood Crack.ogg"

    # rocks: a low thud with gritty chips
    local i
    for i in 1 2; do
        local f; f=$( ((i == 1)) && echo 72 || echo 88 )
        tone "$T/rk1.wav" 0.4 sine "$(calc "$f * 1.6"):$f"
        sx "$T/rk1.wav" "$T/rk1f.wav" fade l 0 0.4 0.4
        noise "$T/rk2.wav" 0.3 brownnoise "$((70 + i))" lowpass 600
        sx "$T/rk2.wav" "$T/rk2f.wav" fade l 0 0.3 0.3
        crackle "$T/rk3.wav" 0.25 "$((72 + i))" 180 2
        sx "$T/rk3.wav" "$T/rk3f.wav" bandpass 3000 0.8q fade l 0 0.25 0.25
        mix "$T/rkm.wav" "$T/rk1f.wav" 1 "$T/rk2f.wav" 1.2 "$T/rk3f.wav" 1.2
        sx "$T/rkm.wav" "$T/rkf.wav" gain -6 reverb 10 50 20 100 0 fade t 0 0.45 0.05
        finish "$T/rkf.wav" "Rock Hit $i.ogg"
    done

    # a splash: a burst of white water, a falling rush and a few droplets
    noise "$T/sp1.wav" 1.0 pinknoise 81 highpass 300 lowpass 5500
    sx "$T/sp1.wav" "$T/sp1f.wav" fade l 0.01 1.0 0.95
    noise "$T/sp2.wav" 0.3 brownnoise 82 lowpass 400
    sx "$T/sp2.wav" "$T/sp2f.wav" fade l 0 0.3 0.3
    local args=() t f
    i=0
    for t in 0.12 0.2 0.31 0.4 0.52 0.63; do
        f=$(awk -v s="$i" 'BEGIN{srand(90 + s); printf "%.0f", 900 + 1600 * rand()}')
        tone "$T/dr$i.wav" 0.05 sine "$f:$(calc "$f * 1.8")"
        sx "$T/dr$i.wav" "$T/drf$i.wav" fade h 0.003 0.05 0.04
        args+=("$T/drf$i.wav@$t@0.45")
        i=$((i + 1))
    done
    place "$T/spp.wav" 1.1 "$T/sp1f.wav@0@1.4" "$T/sp2f.wav@0@1" "${args[@]}"
    sx "$T/spp.wav" "$T/sppf.wav" gain -6 reverb 20 50 40 100 0 fade t 0 1.1 0.2
    finish "$T/sppf.wav" "Water Splash.ogg"

    # mud: a wet low squelch with two bubbles
    noise "$T/md1.wav" 0.4 brownnoise 91 lowpass 700 highpass 60
    sx "$T/md1.wav" "$T/md1f.wav" tremolo 14 60 fade q 0.01 0.4 0.3
    tone "$T/md2.wav" 0.09 sine "140:420"
    sx "$T/md2.wav" "$T/md2f.wav" fade h 0.005 0.09 0.05
    tone "$T/md3.wav" 0.08 sine "180:520"
    sx "$T/md3.wav" "$T/md3f.wav" fade h 0.005 0.08 0.05
    place "$T/mdp.wav" 0.55 "$T/md1f.wav@0@1.5" "$T/md2f.wav@0.08@0.5" "$T/md3f.wav@0.22@0.35"
    sx "$T/mdp.wav" "$T/mdpf.wav" lowpass 2500 fade t 0 0.55 0.1
    finish "$T/mdpf.wav" "Mud Splat.ogg"
}

# ---------------------------------------------------------------- ambiances (48 s stereo loops)

# Long enough that no bird phrase, gull or crackle pattern is heard coming round again within a race's
# stretch of one theme; every tremolo rate is a multiple of 1/16 Hz, so its cycles are whole in the loop.
AL=48
# events per 16 s of loop, scaled to the loop's length
per16() { echo $(($1 * AL / 16)); }

# bed OUT SEED TYPE EFFECTS...: a periodic noise bed of AL seconds (independent per seed).
bed() {
    local out=$1 seed=$2 type=$3; shift 3
    noise "$T/bed_src.wav" $AL "$type" "$seed"
    periodic "$T/bed_src.wav" "$out" "$@"
}

# amb_finish NAME LEFT RIGHT: stereo loop, its own tails wrapped by `periodic` upstream.
amb_finish() {
    stereo "$T/amb_st.wav" "$2" "$3"
    finish "$T/amb_st.wav" "Ambiance $1.ogg" -3
}

# events SEED COUNT MIN_GAP ...: awk helper printing deterministic times in [0.3, AL-1.5).
times() {
    awk -v seed="$1" -v n="$2" -v len=$AL 'BEGIN{srand(seed); for(i=0;i<n;i++) printf "%.3f ", 0.3 + (len - 1.8) * (i + 0.15 + 0.7 * rand()) / n}'
}

# songbird OUT SEED: a short phrase of 3-6 chirps
songbird() {
    local out=$1 seed=$2
    local plan; plan=$(awk -v s="$seed" 'BEGIN{srand(s); n = 3 + int(4 * rand()); base = 2600 + 1800 * rand(); t = 0
        for (i = 0; i < n; i++) { d = 0.05 + 0.07 * rand(); f1 = base * (0.85 + 0.3 * rand()); f2 = f1 * (0.7 + 0.7 * rand())
            printf "%.3f %.0f %.0f %.3f\n", t, f1, f2, d; t += d + 0.02 + 0.05 * rand() } }')
    local args=() i=0 at f1 f2 d
    while read -r at f1 f2 d; do
        chirp "$T/sb$i.wav" "$f1" "$f2" "$d"
        args+=("$T/sb$i.wav@$at@0.8")
        i=$((i + 1))
    done <<<"$plan"
    place "$out" 1.2 "${args[@]}"
}

# lays the events of one channel from a list of "file@time@vol" with a stereo pan per event
# pan_events OUTL OUTR EVENT@PAN ...: PAN in [-1, 1]
pan_events() {
    local outl=$1 outr=$2; shift 2
    local L=() R=() ev f at vol pan
    for ev in "$@"; do
        IFS=@ read -r f at vol pan <<<"$ev"
        L+=("$f@$at@$(calc "$vol * sqrt((1 - $pan) / 2)")")
        R+=("$f@$at@$(calc "$vol * sqrt((1 + $pan) / 2)")")
    done
    place "$T/pe_l.wav" $AL "${L[@]}"
    place "$T/pe_r.wav" $AL "${R[@]}"
    cp "$T/pe_l.wav" "$outl"; cp "$T/pe_r.wav" "$outr"
}

pan_of() { awk -v s="$1" 'BEGIN{srand(s); printf "%.2f", 1.6 * rand() - 0.8}'; }

amb_green() {
    # a soft meadow breeze and cheerful songbirds
    bed "$T/gw_l.wav" 101 pinknoise lowpass 1100 highpass 160 tremolo 0.125 50 tremolo 0.3125 20
    bed "$T/gw_r.wav" 102 pinknoise lowpass 1100 highpass 160 tremolo 0.1875 50 tremolo 0.25 20
    bed "$T/gl_l.wav" 103 whitenoise highpass 2500 lowpass 6000 lowpass 6000 tremolo 0.25 80
    bed "$T/gl_r.wav" 104 whitenoise highpass 2500 lowpass 6000 lowpass 6000 tremolo 0.3125 80
    local ev=() i=0 t
    for t in $(times 105 "$(per16 9)"); do
        songbird "$T/gb$i.wav" $((110 + i))
        ev+=("$T/gb$i.wav@$t@0.9@$(pan_of $((120 + i)))")
        i=$((i + 1))
    done
    pan_events "$T/ge_l.wav" "$T/ge_r.wav" "${ev[@]}"
    periodic "$T/ge_l.wav" "$T/gel.wav" gain -6 reverb 30 50 60 100 0
    periodic "$T/ge_r.wav" "$T/ger.wav" gain -6 reverb 30 50 60 100 0
    mix "$T/gL.wav" "$T/gw_l.wav" 0.8 "$T/gl_l.wav" 0.05 "$T/gel.wav" 1
    mix "$T/gR.wav" "$T/gw_r.wav" 0.8 "$T/gl_r.wav" 0.05 "$T/ger.wav" 1
    amb_finish Green "$T/gL.wav" "$T/gR.wav"
}

# waves SEED OUT RATE: rolling surf, the swell at RATE Hz (whole cycles in AL seconds)
waves() {
    local seed=$1 out=$2 rate=$3 cut=${4:-1400}
    noise "$T/wv_src.wav" $AL brownnoise "$seed"
    noise "$T/wv_src2.wav" $AL pinknoise "$((seed + 1))"
    mix "$T/wv_m.wav" "$T/wv_src.wav" 1 "$T/wv_src2.wav" 0.5
    periodic "$T/wv_m.wav" "$out" lowpass "$cut" highpass 50 tremolo "$rate" 85 tremolo "$(calc "$rate * 2")" 25
}

# gull OUT: a seagull's cry, two falling squawks
gull() {
    local out=$1
    tone "$T/gu1.wav" 0.32 sawtooth "1350:900"
    sx "$T/gu1.wav" "$T/gu1f.wav" bandpass 1500 1.5q tremolo 28 40 fade h 0.04 0.32 0.18
    tone "$T/gu2.wav" 0.26 sawtooth "1250:850"
    sx "$T/gu2.wav" "$T/gu2f.wav" bandpass 1400 1.5q tremolo 28 40 fade h 0.04 0.26 0.15
    place "$out" 0.8 "$T/gu1f.wav@0@1" "$T/gu2f.wav@0.4@0.8"
}

amb_beach() {
    # gentle surf (two waves every 16 s, offset between the ears), a breeze, a few gulls
    waves 201 "$T/bw_l.wav" 0.125
    waves 203 "$T/bw_r.wav" 0.125
    local n; n=$(samples "$T/bw_r.wav")
    # shift the right ear's swell by a quarter cycle so the surf sweeps across
    sx "$T/bw_r.wav" "$T/bw_rs.wav" trim "$((n * 3 / 4))s"
    sx "$T/bw_r.wav" "$T/bw_rh.wav" trim 0 "$((n * 3 / 4))s"
    sx "$T/bw_rs.wav" "$T/bw_rh.wav" "$T/bw_rr.wav"
    bed "$T/bh_l.wav" 205 whitenoise highpass 2500 lowpass 9000 tremolo 0.125 90
    bed "$T/bh_r.wav" 206 whitenoise highpass 2500 lowpass 9000 tremolo 0.125 90
    local ev=() i=0 t
    for t in $(times 207 "$(per16 3)"); do
        gull "$T/bg$i.wav"
        ev+=("$T/bg$i.wav@$t@0.6@$(pan_of $((210 + i)))")
        i=$((i + 1))
    done
    pan_events "$T/be_l.wav" "$T/be_r.wav" "${ev[@]}"
    periodic "$T/be_l.wav" "$T/bel.wav" gain -6 reverb 50 50 80 100 10
    periodic "$T/be_r.wav" "$T/ber.wav" gain -6 reverb 50 50 80 100 10
    mix "$T/bL.wav" "$T/bw_l.wav" 1 "$T/bh_l.wav" 0.25 "$T/bel.wav" 1
    mix "$T/bR.wav" "$T/bw_rr.wav" 1 "$T/bh_r.wav" 0.25 "$T/ber.wav" 1
    amb_finish Beach "$T/bL.wav" "$T/bR.wav"
}

amb_snow() {
    # cold wind whistling in two narrow bands that swell in turn, and a faint icy twinkle
    bed "$T/sw1_l.wav" 301 pinknoise bandpass 620 8q tremolo 0.125 80
    bed "$T/sw1_r.wav" 302 pinknoise bandpass 640 8q tremolo 0.125 80
    bed "$T/sw2_l.wav" 303 pinknoise bandpass 950 10q tremolo 0.1875 85
    bed "$T/sw2_r.wav" 304 pinknoise bandpass 910 10q tremolo 0.25 85
    bed "$T/sw3_l.wav" 305 pinknoise lowpass 500 highpass 60 tremolo 0.0625 50
    bed "$T/sw3_r.wav" 306 pinknoise lowpass 500 highpass 60 tremolo 0.0625 50
    local ev=() i=0 t f
    for t in $(times 307 "$(per16 5)"); do
        f=$(awk -v s=$((310 + i)) 'BEGIN{srand(s); split("2637 3136 3520 3951 4186", a); printf "%s", a[1 + int(5 * rand())]}')
        bell "$T/st$i.wav" "$f" 0.9
        ev+=("$T/st$i.wav@$t@0.12@$(pan_of $((320 + i)))")
        i=$((i + 1))
    done
    pan_events "$T/se_l.wav" "$T/se_r.wav" "${ev[@]}"
    periodic "$T/se_l.wav" "$T/sel.wav" gain -6 reverb 70 50 90 100 20
    periodic "$T/se_r.wav" "$T/ser.wav" gain -6 reverb 70 50 90 100 20
    mix "$T/sL.wav" "$T/sw1_l.wav" 2.2 "$T/sw2_l.wav" 2 "$T/sw3_l.wav" 1 "$T/sel.wav" 1
    mix "$T/sR.wav" "$T/sw1_r.wav" 2.2 "$T/sw2_r.wav" 2 "$T/sw3_r.wav" 1 "$T/ser.wav" 1
    amb_finish Snow "$T/sL.wav" "$T/sR.wav"
}

amb_lava() {
    # deep volcanic rumble, crackling embers, slow bubbling blorps and a hiss of steam
    bed "$T/lr_l.wav" 401 brownnoise lowpass 140 highpass 25 tremolo 0.125 40 equalizer 55 1q 6
    bed "$T/lr_r.wav" 402 brownnoise lowpass 140 highpass 25 tremolo 0.1875 40 equalizer 55 1q 6
    crackle "$T/lc_l0.wav" $AL 403 14 2
    crackle "$T/lc_r0.wav" $AL 404 14 2
    periodic "$T/lc_l0.wav" "$T/lc_l.wav" highpass 700 lowpass 6000
    periodic "$T/lc_r0.wav" "$T/lc_r.wav" highpass 700 lowpass 6000
    bed "$T/lf_l.wav" 406 pinknoise bandpass 500 0.7q tremolo 0.4375 40 tremolo 5.5 25
    bed "$T/lf_r.wav" 407 pinknoise bandpass 520 0.7q tremolo 0.5625 40 tremolo 4.5 25
    local ev=() i=0 t f
    for t in $(times 405 "$(per16 13)"); do
        f=$(awk -v s=$((410 + i)) 'BEGIN{srand(s); printf "%.0f", 110 + 120 * rand()}')
        tone "$T/lb$i.wav" 0.14 sine "$f:$(calc "$f * 2.6")"
        sx "$T/lb$i.wav" "$T/lbf$i.wav" fade h 0.01 0.14 0.08
        ev+=("$T/lbf$i.wav@$t@0.8@$(pan_of $((420 + i)))")
        i=$((i + 1))
    done
    noise "$T/lh.wav" 2.5 whitenoise 430 highpass 3000 lowpass 9000
    sx "$T/lh.wav" "$T/lhf.wav" fade q 0.6 2.5 1.5
    ev+=("$T/lhf.wav@6.5@0.35@0.5" "$T/lhf.wav@27.2@0.3@-0.4" "$T/lhf.wav@39.8@0.32@0.2")
    pan_events "$T/le_l.wav" "$T/le_r.wav" "${ev[@]}"
    periodic "$T/le_l.wav" "$T/lel.wav" gain -6 reverb 40 50 60 100 0
    periodic "$T/le_r.wav" "$T/ler.wav" gain -6 reverb 40 50 60 100 0
    mix "$T/lL.wav" "$T/lr_l.wav" 1.2 "$T/lf_l.wav" 0.9 "$T/lc_l.wav" 1.6 "$T/lel.wav" 1.3
    mix "$T/lR.wav" "$T/lr_r.wav" 1.2 "$T/lf_r.wav" 0.9 "$T/lc_r.wav" 1.6 "$T/ler.wav" 1.3
    amb_finish Lava "$T/lL.wav" "$T/lR.wav"
}

amb_mars() {
    # thin hollow wind over a calm, slowly beating drone, with the odd soft radio blip
    bed "$T/mw_l.wav" 501 pinknoise bandpass 330 3q tremolo 0.0625 70 tremolo 0.25 30
    bed "$T/mw_r.wav" 502 pinknoise bandpass 350 3q tremolo 0.125 70 tremolo 0.1875 30
    bed "$T/mh_l.wav" 503 whitenoise bandpass 2200 4q tremolo 0.1875 90
    bed "$T/mh_r.wav" 504 whitenoise bandpass 2300 4q tremolo 0.125 90
    # drone: a fifth whose upper note is 1/16 Hz sharp, so it beats every 16 s; whole cycles in the loop
    tone "$T/md_a.wav" $AL sine 110
    tone "$T/md_b.wav" $AL sine 165.0625
    tone "$T/md_c.wav" $AL triangle 220.125
    mix "$T/md_m.wav" "$T/md_a.wav" 1 "$T/md_b.wav" 0.7 "$T/md_c.wav" 0.25
    periodic "$T/md_m.wav" "$T/mdr.wav" tremolo 0.0625 50 lowpass 900
    local ev=() i=0 t f
    for t in $(times 505 "$(per16 4)"); do
        f=$(awk -v s=$((510 + i)) 'BEGIN{srand(s); split("880 1046.5 1318.5 1174.7", a); printf "%s", a[1 + int(4 * rand())]}')
        blip "$T/mb$i.wav" "$f" 0.25
        ev+=("$T/mb$i.wav@$t@0.18@$(pan_of $((520 + i)))")
        i=$((i + 1))
    done
    pan_events "$T/me_l.wav" "$T/me_r.wav" "${ev[@]}"
    periodic "$T/me_l.wav" "$T/mel.wav" echo 0.8 0.7 180 0.35 360 0.2 gain -6 reverb 60 50 80 100 0
    periodic "$T/me_r.wav" "$T/mer.wav" echo 0.8 0.7 230 0.35 460 0.2 gain -6 reverb 60 50 80 100 0
    mix "$T/mL.wav" "$T/mw_l.wav" 2.4 "$T/mh_l.wav" 0.9 "$T/mdr.wav" 0.25 "$T/mel.wav" 1.3
    mix "$T/mR.wav" "$T/mw_r.wav" 2.4 "$T/mh_r.wav" 0.9 "$T/mdr.wav" 0.25 "$T/mer.wav" 1.3
    amb_finish Mars "$T/mL.wav" "$T/mR.wav"
}

amb_rockysea() {
    # heavier swell breaking on rocks: surf with crashes at the crests, spray, wind and a gull
    waves 601 "$T/rw_l.wav" 0.1875 1000
    waves 603 "$T/rw_r.wav" 0.1875 1000
    local ev=() i=0 t
    # crests of a 0.1875 Hz swell (tremolo starts at its peak): every 16/3 s
    for t in $(awk -v n="$(per16 3)" 'BEGIN{for (k = 0; k < n; k++) printf "%.2f ", 0.2 + k * 16 / 3}'); do
        noise "$T/rc$i.wav" 2.2 pinknoise $((610 + i)) highpass 200 lowpass 6000
        sx "$T/rc$i.wav" "$T/rcf$i.wav" fade q 0.08 2.2 1.8
        ev+=("$T/rcf$i.wav@$t@1.3@$(pan_of $((620 + i)))")
        i=$((i + 1))
    done
    gull "$T/rg.wav"
    ev+=("$T/rg.wav@8.2@0.25@-0.6" "$T/rg.wav@30.7@0.2@0.5")
    pan_events "$T/re_l.wav" "$T/re_r.wav" "${ev[@]}"
    periodic "$T/re_l.wav" "$T/rel.wav" gain -6 reverb 60 50 90 100 10
    periodic "$T/re_r.wav" "$T/rer.wav" gain -6 reverb 60 50 90 100 10
    bed "$T/rwi_l.wav" 605 pinknoise bandpass 500 2q tremolo 0.125 60
    bed "$T/rwi_r.wav" 606 pinknoise bandpass 520 2q tremolo 0.0625 60
    mix "$T/rL.wav" "$T/rw_l.wav" 1.2 "$T/rel.wav" 1 "$T/rwi_l.wav" 0.6
    mix "$T/rR.wav" "$T/rw_r.wav" 1.2 "$T/rer.wav" 1 "$T/rwi_r.wav" 0.6
    amb_finish RockySea "$T/rL.wav" "$T/rR.wav"
}

# woodpecker OUT SEED: a fast drum roll of knocks
woodpecker() {
    local out=$1 seed=$2 args=() i
    knock "$T/wpk.wav" 900 0.03 "$seed"
    for i in $(seq 0 11); do args+=("$T/wpk.wav@$(calc "$i * 0.055")@$(calc "1 - $i * 0.05")"); done
    place "$out" 0.8 "${args[@]}"
}

# cuckoo OUT: two soft falling notes
cuckoo() {
    local out=$1
    blip "$T/ck1.wav" 659.25 0.28
    blip "$T/ck2.wav" 523.25 0.4
    place "$out" 0.9 "$T/ck1.wav@0@1" "$T/ck2.wav@0.36@1"
}

amb_forest() {
    # rustling leaves, a low breeze through the trees, birds, a woodpecker and a distant cuckoo
    bed "$T/fw_l.wav" 701 pinknoise lowpass 600 highpass 60 tremolo 0.125 40
    bed "$T/fw_r.wav" 702 pinknoise lowpass 600 highpass 60 tremolo 0.1875 40
    bed "$T/fl_l.wav" 703 whitenoise highpass 2000 lowpass 7000 tremolo 0.25 80 tremolo 3 30
    bed "$T/fl_r.wav" 704 whitenoise highpass 2000 lowpass 7000 tremolo 0.3125 80 tremolo 2.5 30
    local ev=() i=0 t
    for t in $(times 705 "$(per16 7)"); do
        songbird "$T/fb$i.wav" $((710 + i))
        ev+=("$T/fb$i.wav@$t@0.4@$(pan_of $((730 + i)))")
        i=$((i + 1))
    done
    woodpecker "$T/fwp.wav" 740
    ev+=("$T/fwp.wav@4.1@0.35@0.6" "$T/fwp.wav@12.3@0.28@0.5" "$T/fwp.wav@29.6@0.3@-0.3")
    cuckoo "$T/fck.wav"
    ev+=("$T/fck.wav@8.6@0.22@-0.5" "$T/fck.wav@9.8@0.2@-0.5" "$T/fck.wav@36.1@0.2@0.4" "$T/fck.wav@37.3@0.18@0.4")
    pan_events "$T/fe_l.wav" "$T/fe_r.wav" "${ev[@]}"
    periodic "$T/fe_l.wav" "$T/fel.wav" gain -6 reverb 60 50 80 100 5
    periodic "$T/fe_r.wav" "$T/fer.wav" gain -6 reverb 60 50 80 100 5
    mix "$T/fL.wav" "$T/fw_l.wav" 1 "$T/fl_l.wav" 0.1 "$T/fel.wav" 1.2
    mix "$T/fR.wav" "$T/fw_r.wav" 1 "$T/fl_r.wav" 0.1 "$T/fer.wav" 1.2
    amb_finish Forest "$T/fL.wav" "$T/fR.wav"
}


# ---------------------------------------------------------------- music

# hz SEMITONES: the frequency that many semitones from A4 (440 Hz).
hz() { calc "440 * exp(($1) * log(2) / 12)"; }

# note OUT SEMI DUR VOICE [effects...]: one voice of a melody, faded so it starts and ends at silence.
note() {
    local out=$1 semi=$2 dur=$3 voice=$4; shift 4
    tone "$out" "$dur" "$voice" "$(hz "$semi")" fade q 0.01 "$dur" "$(calc "$dur * 0.6")" "$@"
}

# seq OUT LEN STEP VOICE DUR VOL SEMI...: notes of VOICE every STEP seconds (a "-" rests), laid on LEN seconds.
seq_notes() {
    local out=$1 len=$2 step=$3 voice=$4 dur=$5 vol=$6; shift 6
    local i=0 evs=() semi
    for semi in "$@"; do
        if [[ "$semi" != - ]]; then
            note "$T/sq_${out##*/}_$i.wav" "$semi" "$dur" "$voice"
            evs+=("$T/sq_${out##*/}_$i.wav@$(calc "$i * $step")@$vol")
        fi
        i=$((i + 1))
    done
    place "$out" "$len" "${evs[@]}"
}

# pad OUT LEN BAR ROOTS...: a soft three-note chord per bar (minor when the root is written mN).
pad() {
    local out=$1 len=$2 bar=$3; shift 3
    local i=0 evs=() r third
    for r in "$@"; do
        third=4
        if [[ "$r" == m* ]]; then third=3; r=${r#m}; fi
        tone "$T/pd_a.wav" "$bar" sine "$(hz "$r")" fade t 0.3 "$bar" 0.5
        tone "$T/pd_b.wav" "$bar" sine "$(hz "$r + $third")" fade t 0.3 "$bar" 0.5
        tone "$T/pd_c.wav" "$bar" triangle "$(hz "$r + 7")" fade t 0.3 "$bar" 0.5
        mix "$T/pd_$i.wav" "$T/pd_a.wav" 1 "$T/pd_b.wav" 0.8 "$T/pd_c.wav" 0.5
        evs+=("$T/pd_$i.wav@$(calc "$i * $bar")@1")
        i=$((i + 1))
    done
    place "$out" "$len" "${evs[@]}"
}

# The menu: a calm 96 BPM loop of four bars (C, Am, F, G) with a plucked arpeggio over a pad.
music_menu() {
    local b=0.625 bar=2.5 L=10
    pad "$T/mm_pad.wav" $L $bar -9 m-12 -16 -14
    seq_notes "$T/mm_arp.wav" $L $(calc "$b / 2") pluck 0.5 0.7 \
        3 7 10 15 10 7 3 7   0 3 7 12 7 3 0 3   -4 0 3 8 3 0 -4 0   -2 2 5 10 5 2 -2 2
    seq_notes "$T/mm_bass.wav" $L $b sine 0.55 1 \
        -21 - -21 -  -24 - -24 -  -28 - -28 -  -26 - -26 -
    mix "$T/mm_mix.wav" "$T/mm_pad.wav" 0.5 "$T/mm_arp.wav" 0.55 "$T/mm_bass.wav" 0.6
    periodic "$T/mm_mix.wav" "$T/mm_loop.wav" reverb 40 50 60 gain -6 lowpass 6000
    stereo "$T/mm_st.wav" "$T/mm_loop.wav" "$T/mm_loop.wav"
    finish "$T/mm_st.wav" "Music Menu.ogg" -3
}

# The race: a driving 128 BPM loop of four bars (Am, F, C, G): kick, off-beat hats, a pulsing bass and a lead.
music_race() {
    local b=0.46875 bar=1.875 L=7.5 i evs=()
    sx -n "${M[@]}" "$T/kick.wav" synth 0.18 sine 120:45 gain -6 fade q 0.002 0.18 0.12
    noise "$T/hat.wav" 0.05 whitenoise 21 highpass 7000 fade q 0.001 0.05 0.04
    for ((i = 0; i < 16; i++)); do
        evs+=("$T/kick.wav@$(calc "$i * $b")@1" "$T/hat.wav@$(calc "$i * $b + $b / 2")@0.5")
    done
    place "$T/mr_drums.wav" $L "${evs[@]}"
    seq_notes "$T/mr_bass.wav" $L $(calc "$b / 2") square 0.2 0.6 \
        -24 -24 -12 -24 -24 -12 -24 -12  -28 -28 -16 -28 -28 -16 -28 -16 \
        -21 -21 -9 -21 -21 -9 -21 -9     -26 -26 -14 -26 -26 -14 -26 -14
    seq_notes "$T/mr_lead.wav" $L $b pluck 0.4 0.8 \
        12 - 15 12  19 - 17 15  8 - 12 15  17 - 15 12  7 - 10 12  15 - 12 10  10 - 14 17  19 17 14 10
    pad "$T/mr_pad.wav" $L $bar m0 -4 -9 -2
    mix "$T/mr_mix.wav" "$T/mr_drums.wav" 0.8 "$T/mr_bass.wav" 0.35 "$T/mr_lead.wav" 0.45 "$T/mr_pad.wav" 0.25
    periodic "$T/mr_mix.wav" "$T/mr_loop.wav" reverb 20 50 40 gain -6 highpass 30 lowpass 7000
    stereo "$T/mr_st.wav" "$T/mr_loop.wav" "$T/mr_loop.wav"
    finish "$T/mr_st.wav" "Music Race.ogg" -3
}

# ---------------------------------------------------------------- manifest

# name|file|loop|volume|group; volumes even out the loudness the files have after normalising
# (ambiances sit about 26 dB below full scale once the level plays them at 0.8)
MANIFEST=(
    "Motor Idle low|Motor Idle low.wav|true|1.0|Sfx"
    "Motor Idle high 2|Motor Idle high 2.wav|true|1.0|Sfx"
    "Tire on Rocks|Tire on Rocks.wav|true|0.8|Sfx"
    "Motor Start|Motor Start.ogg|false|0.7|Sfx"
    "Checkpoint|Checkpoint.ogg|false|0.7|Sfx"
    "Diamond|Diamond.ogg|false|0.6|Sfx"
    "Diamond Special|Diamond Special.ogg|false|0.75|Sfx"
    "Level Won|Level Won.ogg|false|0.8|Sfx"
    "Level Failed|Level Failed.ogg|false|0.6|Sfx"
    "Click|Click.wav|false|0.6|Sfx"
    "Pop up|Pop up.ogg|false|0.7|Sfx"
    "Unlock Content|Unlock Content.ogg|false|0.8|Sfx"
    "Wood Hit 1|Wood Hit 1.ogg|false|0.7|Sfx"
    "Wood Hit 2|Wood Hit 2.ogg|false|0.7|Sfx"
    "Log Hit|Log Hit.ogg|false|0.75|Sfx"
    "Wood Crack|Wood Crack.ogg|false|0.9|Sfx"
    "Rock Hit 1|Rock Hit 1.ogg|false|0.8|Sfx"
    "Rock Hit 2|Rock Hit 2.ogg|false|0.8|Sfx"
    "Water Splash|Water Splash.ogg|false|0.75|Sfx"
    "Mud Splat|Mud Splat.ogg|false|0.6|Sfx"
    "Ambiance Green|Ambiance Green.ogg|true|0.65|Music"
    "Ambiance Beach|Ambiance Beach.ogg|true|0.7|Music"
    "Ambiance Snow|Ambiance Snow.ogg|true|0.5|Music"
    "Ambiance Lava|Ambiance Lava.ogg|true|0.6|Music"
    "Ambiance Mars|Ambiance Mars.ogg|true|0.5|Music"
    "Ambiance RockySea|Ambiance RockySea.ogg|true|0.75|Music"
    "Ambiance Forest|Ambiance Forest.ogg|true|0.55|Music"
    "Music Menu|Music Menu.ogg|true|0.45|Music"
    "Music Race|Music Race.ogg|true|0.4|Music"
)

write_manifest() {
    local f="$OUT/sounds.json" first=1 name file loop vol group
    {
        echo '{'
        echo '  "sounds": ['
        for row in "${MANIFEST[@]}"; do
            IFS='|' read -r name file loop vol group <<<"$row"
            [[ -f "$OUT/$file" ]] || { echo "missing $file" >&2; exit 1; }
            ((first)) || echo ','
            first=0
            printf '    { "name": "%s", "file": "%s", "loop": %s, "volume": %s, "group": "%s" }' \
                "$name" "$file" "$loop" "$vol" "$group"
        done
        echo
        echo '  ]'
        echo '}'
    } >"$f"
}

# ---------------------------------------------------------------- run

STEPS=(engine_low engine_high tyre_rocks motor_start ui_click ui_popup gem gem_special checkpoint
    level_won level_failed unlock_content collisions
    amb_green amb_beach amb_snow amb_lava amb_mars amb_rockysea amb_forest music_menu music_race)
# With arguments, runs only the named steps (for tuning one sound) and skips the manifest.
if (($#)); then STEPS=("$@"); fi
for step in "${STEPS[@]}"; do
    echo "== $step"
    "$step"
done
if (($#)); then exit 0; fi
write_manifest
bash "$ROOT/tools/audio/check.sh"
