#!/usr/bin/env bash
# Resident memory and frame rate of the window program in the beat mode with seven characters singing: the program
# starts on the beat stage (--start-mode beat_normal) in a window of the size asked for (1280x720 by default; any
# 16:9 size), xdotool drags the first seven palette icons onto the seven slots, and once two beat boundaries have
# passed with all of them singing, resident memory is sampled for a few seconds and the frames of the next beat
# period are counted. Prints the peak (VmHWM, the whole run from process start), the steady figure (median of the
# samples) and the frame rate over that period for a cold start (an empty data folder) and a warm one (the first
# cold run's folder again), then the floor program's (bench/floor.sh) at the same size. Runs under a virtual display
# with a null sound device when there is no display.
# Usage: bash bench/memory.sh [runs] [WxH] [program options...]   (each figure is the median of the runs; 1 by default)
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ ${1:-} == --drive ]]; then
    # --drive PROGRAM DATA TRACE OUT WxH [OPTIONS...]: one run on the display this shell has.
    program=$2 data=$3 trace=$4 out=$5 size=$6
    shift 6
    width=${size%x*} height=${size#*x}
    px() { echo $(($1 * width / 960)); }  # the drags below are laid out on a 960×540 window
    py() { echo $(($1 * height / 540)); }
    # An automated run's settings (the consent form answered) and no interstitial on the way in or on the stage.
    [[ -f $data/settings.json ]] || echo '{ "consentAnswer": "consent" }' >"$data/settings.json"
    quiet="$data.quiet.json"
    python3 - src/Game/Resources/RemoteConfigDefaults.json "$quiet" <<'PY'
import json, sys
defaults = json.load(open(sys.argv[1]))
defaults["ApiInfor"]["ShowInterSplash"] = 0
defaults["ShowAdConfig"]["InterHomeSelectMode"] = False
defaults["ShowAdConfig"]["TimeAutoShowInterGameBeat"] = 600
json.dump({"ApiInfor": defaults["ApiInfor"], "ShowAdConfig": defaults["ShowAdConfig"]}, open(sys.argv[2], "w"))
PY
    launcher=("$program")
    [[ $program != *.dll ]] || launcher=(dotnet "$program")
    "${launcher[@]}" --data-dir "$data" --trace "$trace" --window "$size" --start-mode beat_normal --verbose \
        --config "$quiet" "$@" \
        ${MEMORY_SCREENSHOT:+--screenshot "$MEMORY_SCREENSHOT"} >/dev/null 2>&1 &
    pid=$!
    trap 'kill "$pid" 2>/dev/null || true' EXIT
    until_trace() { # until_trace PATTERN COUNT: waits until the trace holds COUNT lines matching PATTERN
        for ((s = 0; s < 1800; s++)); do
            [[ -f $trace && $(grep -c -- "$1" "$trace" || true) -ge $2 ]] && return 0
            kill -0 "$pid" 2>/dev/null || { echo "the program ended early" >&2; exit 1; }
            sleep 0.1
        done
        echo "timed out waiting for $1" >&2
        exit 1
    }
    until_trace 'game_screen :MenuBeatNormal' 1
    window=$(xdotool search --sync --onlyvisible --name "Jingloo Beat" | head -n 1)
    sleep 2 # the music's fade on the way in
    for i in 0 1 2 3 4 5 6; do
        fx=$((480 + (i * 83) - 373)) tx=$((480 + (i - 3) * 123))
        args=(mousemove --window "$window" "$(px "$fx")" "$(py 373)" mousedown 1 sleep 0.15)
        for step in 1 2 3 4 5 6 7 8 9 10 11 12; do
            args+=(mousemove --window "$window" "$(px $((fx + (tx - fx) * step / 12)))" "$(py $((373 + (255 - 373) * step / 12)))" sleep 0.04)
        done
        xdotool "${args[@]}" sleep 0.15 mouseup 1 sleep 0.4
    done
    boundaries=$(grep -c '"event":"StartBeatFrame"' "$trace" || true)
    until_trace '"event":"StartBeatFrame"' $((boundaries + 2))
    samples=()
    for ((s = 0; s < 10; s++)); do
        samples+=("$(awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")")
        sleep 0.5
    done
    peak=$(awk '/^VmHWM/ { print int($2 / 1024) }' "/proc/$pid/status")
    # Frames per second over the next whole beat period: frame counter and wall clock of two boundaries' lines.
    until_trace '"event":"StartBeatFrame"' $((boundaries + 4))
    fps=$(grep '"event":"StartBeatFrame"' "$trace" | tail -n 2 | sed -E 's/.*"frame":([0-9]+).*"wall":([0-9.]+).*/\1 \2/' |
        awk 'NR == 1 { f = $1; w = $2 } NR == 2 { printf "%.1f", ($1 - f) / ($2 - w) }')
    steady=$(printf '%s\n' "${samples[@]}" | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }')
    echo "$peak $steady $fps" >"$out"
    kill "$pid"
    wait "$pid" || true
    exit 0
fi

runs=${1:-1}
size=${2:-1280x720}
options=("${@:3}")
source bench/window-run.sh

measure() { # measure cold|warm
    local label=$1 peak=() steady=() fps=()
    for ((i = 0; i < runs; i++)); do
        local data="$work/data-$label-$i"
        [[ $label == warm ]] && data="$work/data-cold-0"
        mkdir -p "$data"
        rm -f "$work/trace"
        "${display[@]}" bash "$0" --drive "$program" "$data" "$work/trace" "$work/figures" "$size" "${options[@]}"
        read -r p s f <"$work/figures"
        peak+=("$p") steady+=("$s") fps+=("$f")
    done
    printf '%-5s beat mode, seven singing, %s: peak resident %5s MB   steady resident %5s MB   %5s fps   (median of %d)\n' "$label" \
        "$size" "$(printf '%s\n' "${peak[@]}" | median)" "$(printf '%s\n' "${steady[@]}" | median)" "$(printf '%s\n' "${fps[@]}" | median)" "$runs"
}

measure cold
measure warm
# The floor program at the same size, measured the same way, beside the figures above.
bash bench/floor.sh "$runs" "$size"
