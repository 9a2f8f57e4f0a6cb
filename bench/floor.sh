#!/usr/bin/env bash
# The floor the window figures are set against: bench/Floor, a Raylib-cs window that only clears itself, with the
# program's runtime settings (src/Desktop/RuntimeSettings.props) and ahead-of-time code. Prints its first-frame time
# (seconds from the process's start), its steady resident memory (median of samples over 5 s, after 3 s) and its
# peak, each the median of the runs. Runs under a virtual display when there is no display.
# Usage: bash bench/floor.sh [runs] [WxH]   (1 run and 1280x720 by default)
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ ${1:-} == --drive ]]; then
    # --drive FLOOR WxH OUT: one run on the display this shell has.
    dotnet "$2" "$3" >"$4.first" 2>/dev/null &
    pid=$!
    trap 'kill "$pid" 2>/dev/null || true' EXIT
    sleep 3
    samples=()
    for ((s = 0; s < 10; s++)); do
        samples+=("$(awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")")
        sleep 0.5
    done
    peak=$(awk '/^VmHWM/ { print int($2 / 1024) }' "/proc/$pid/status")
    steady=$(printf '%s\n' "${samples[@]}" | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }')
    echo "$(awk '{ print $2 }' "$4.first") $steady $peak" >"$4"
    exit 0
fi

runs=${1:-1}
size=${2:-1280x720}
source bench/window-run.sh
dotnet build -c Release bench/Floor -v q -nologo >/dev/null
floor=$(find bench/Floor/bin/Release -name Floor.dll | head -n 1)
first=() steady=() peak=()
for ((i = 0; i < runs; i++)); do
    "${display[@]}" bash "$0" --drive "$floor" "$size" "$work/floor"
    read -r f s p <"$work/floor"
    first+=("$f") steady+=("$s") peak+=("$p")
done
printf 'floor %s: first frame %6s s   steady resident %5s MB   peak resident %5s MB   (median of %d)\n' "$size" \
    "$(printf '%s\n' "${first[@]}" | median)" "$(printf '%s\n' "${steady[@]}" | median)" "$(printf '%s\n' "${peak[@]}" | median)" "$runs"
