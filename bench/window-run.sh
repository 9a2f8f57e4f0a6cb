# Sourced by the window benchmarks: a scratch folder ($work, removed on exit) with a null sound device, a Release
# build of the program ($program; BENCH_PROGRAM=FILE measures that published program instead, e.g. the NativeAOT
# one), a virtual display when there is none ($display, a command prefix) and median.
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
echo 'pcm.!default { type null }' >"$work/asound.conf"
export ALSA_CONFIG_PATH="$work/asound.conf" DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if [[ -n "${BENCH_PROGRAM:-}" ]]; then
    program=$(realpath "$BENCH_PROGRAM")
else
    dotnet build -c Release src/Desktop -v q -nologo >/dev/null
    program=$(realpath src/Desktop/bin/Release/net10.0/JinglooBeat.dll)
fi
display=()
[[ -n "${DISPLAY:-}" ]] || display=(xvfb-run -a -s "-screen 0 1920x1080x24")

median() { sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
# The command that starts it: through dotnet when it is the build's assembly.
launcher=("$program")
[[ $program != *.dll ]] || launcher=(dotnet "$program")
