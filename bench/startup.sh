#!/usr/bin/env bash
# Start-up figures of the window program: first-frame time, home-ready time (seconds since the process started,
# read from the trace's wall clock) and peak resident memory, for a cold start (an empty data folder) and a warm
# start (the same folder again), then the floor program's (bench/floor.sh). Runs under a virtual display with a null
# sound device when there is no display.
# Usage: bash bench/startup.sh [runs]   (each figure is the median of the runs; 3 by default)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
source bench/window-run.sh

# wall KIND [FIELD=VALUE]: the wall-clock field of the first trace line of that kind
wall() {
    grep -m 1 "\"kind\":\"$2\"${3:+.*$3}" "$1" | sed -E 's/.*"wall":([0-9.]+).*/\1/'
}

measure() { # measure cold|warm
    local label=$1 first=() home=() peak=()
    for ((i = 0; i < runs; i++)); do
        local data="$work/data-$label-$i"
        [[ $label == warm ]] && data="$work/data-warm"
        mkdir -p "$data"
        "${display[@]}" /usr/bin/time -f '%M' -o "$work/rss" \
            "${launcher[@]}" --data-dir "$data" --trace "$work/trace" --frames 420 --offline >/dev/null 2>&1
        first+=("$(wall "$work/trace" first-frame)")
        home+=("$(wall "$work/trace" screen-shown '"screen":"HomeMenu"')")
        peak+=("$(($(tail -n 1 "$work/rss") / 1024))")
    done
    printf '%-5s first frame %6s s   home ready %6s s   peak resident %5s MB   (median of %d)\n' "$label" \
        "$(printf '%s\n' "${first[@]}" | median)" "$(printf '%s\n' "${home[@]}" | median)" \
        "$(printf '%s\n' "${peak[@]}" | median)" "$runs"
}

measure cold
# The warm runs' folder is filled by one run that lasts until its home menu is shown: the clip cache is complete by then.
mkdir -p "$work/data-warm"
"${display[@]}" bash -c '"${@:3}" --data-dir "$1" --trace "$2" --offline >/dev/null 2>&1 & pid=$!
    until grep -q "\"screen\":\"HomeMenu\"" "$2" 2>/dev/null; do kill -0 $pid 2>/dev/null || exit 1; sleep 0.2; done
    kill $pid; wait $pid' _ "$work/data-warm" "$work/trace-fill" "${launcher[@]}" || true
measure warm
# The floor program at the same size, measured the same way, beside the figures above.
bash bench/floor.sh "$runs" 1280x720
