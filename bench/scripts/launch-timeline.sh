#!/usr/bin/env bash
# Launch timeline: process start to "[MainScene]ShowScene" (headless, embedded server), less the launch's own
# pacing, and the process's peak resident memory; median of RUNS interleaved runs per build.
# Builds measured: the plain build (what `dotnet run` starts), the ReadyToRun publish (what run.sh starts), and
# `bash run.sh` itself on the tree as it is (it publishes only when something changed; once before the runs it
# brings its own build up to date); BASELINE_EXE=command adds another command (an older build, an older run.sh)
# to the same run.
# usage: bash bench/scripts/launch-timeline.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-7}
pacing=1.22
dotnet build src/ZizuzirUru.Desktop -c Release -nologo -v:q >/dev/null
dotnet publish src/ZizuzirUru.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
  -o out/desktop -nologo -v:q >/dev/null
declare -A exes=([jit]=src/ZizuzirUru.Desktop/bin/Release/net10.0/ZizuzirUru.Desktop [r2r]=out/desktop/ZizuzirUru.Desktop
  [run.sh]="bash run.sh")
warm=$(mktemp -d); bash run.sh --headless --frames 1 --data-dir "$warm" >/dev/null 2>&1; rm -rf "$warm"
[ -n "${BASELINE_EXE:-}" ] && exes[baseline]=$BASELINE_EXE

one() { # command (words) -> "nanoseconds_to_show_scene peak_rss_kb"
  local d t0 shown="" rss=0
  d=$(mktemp -d); t0=$(date +%s%N)
  while IFS= read -r line; do
    if [[ -z "$shown" && "$line" == *"[MainScene]ShowScene"* ]]; then shown=$(( $(date +%s%N) - t0 )); fi
    if [[ "$line" == "PEAK_RSS "* ]]; then rss=${line#PEAK_RSS }; fi
  # shellcheck disable=SC2086 # the command's words
  done < <(/usr/bin/time -f "PEAK_RSS %M" $1 --headless --frames 240 --data-dir "$d" --log-console 2>&1)
  rm -rf "$d"
  echo "${shown:-0} $rss"
}

declare -A times rss
for ((i = 0; i < runs; i++)); do
  for k in "${!exes[@]}"; do
    read -r t r < <(one "${exes[$k]}")
    times[$k]+="$t "; rss[$k]+="$r "
  done
done
median() { tr ' ' '\n' | grep -v '^$' | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
for k in "${!exes[@]}"; do
  ms=$(echo "${times[$k]}" | median); kb=$(echo "${rss[$k]}" | median)
  printf '%-9s to ShowScene %5d ms, beyond pacing %5d ms, peak RSS %4d MB\n' "$k" $((ms / 1000000)) \
    $(( ms / 1000000 - ${pacing/./} * 10 )) $((kb / 1024))
done
jit=$(echo "${times[jit]}" | median); r2r=$(echo "${times[r2r]}" | median)
awk -v a="$r2r" -v b="$jit" 'BEGIN { printf "ratio r2r/jit to ShowScene: %.2f\n", a / b }'
