#!/usr/bin/env bash
# Resident memory of the game in its window beside the smallest Raylib-cs program drawing as many quads, bare and
# with the game's text font loaded and drawn: peak and end-of-run RSS, median of RUNS interleaved runs, and the
# game's ratio to each.
# Needs a display: starts its own Xvfb when DISPLAY is unset.
# usage: bash bench/scripts/window-memory.sh [RUNS] [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-3}
frames=${2:-900}
if [ -z "${DISPLAY:-}" ]; then
  # A display of its own on a free number, so runs beside other X servers never collide.
  exec xvfb-run -a -s "-screen 0 600x900x24" bash "$0" "$@"
fi
dotnet build bench/BareWindow -c Release -nologo -v:q >/dev/null
dotnet publish src/ZizuzirUru.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
  -o out/desktop -nologo -v:q >/dev/null
declare -A exes=([game]="out/desktop/ZizuzirUru.Desktop --frames $frames --data-dir @DIR"
                 [bare]="bench/BareWindow/bin/Release/net10.0/BareWindow $frames 330"
                 [font]="bench/BareWindow/bin/Release/net10.0/BareWindow $frames 330 assets/Fonts/DejaVuSans.ttf")

one() { # command -> "peak_kb last_kb"
  local d cmd pid last=0 peak
  d=$(mktemp -d); cmd=${1//@DIR/$d}
  /usr/bin/time -f "%M" -o "$d/peak" $cmd >/dev/null 2>&1 &
  pid=$!
  # The last resident size seen while it runs: the steady state, past the start-up peak.
  while kill -0 "$pid" 2>/dev/null; do
    for c in $(pgrep -P "$pid" 2>/dev/null); do
      r=$(awk '/VmRSS/ {print $2}' "/proc/$c/status" 2>/dev/null || true); [ -n "$r" ] && last=$r
    done
    sleep 0.5
  done
  wait "$pid" || true
  peak=$(cat "$d/peak" 2>/dev/null || echo 0)
  rm -rf "$d"
  echo "$peak $last"
}

declare -A peaks lasts
for ((i = 0; i < runs; i++)); do
  for k in game bare font; do
    read -r p l < <(one "${exes[$k]}")
    peaks[$k]+="$p "; lasts[$k]+="$l "
  done
done
median() { tr ' ' '\n' | grep -v '^$' | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
for k in game bare font; do
  printf '%-5s peak RSS %4d MB, steady RSS %4d MB\n' "$k" $(( $(echo "${peaks[$k]}" | median) / 1024 )) \
    $(( $(echo "${lasts[$k]}" | median) / 1024 ))
done
for k in bare font; do
  awk -v g="$(echo "${lasts[game]}" | median)" -v b="$(echo "${lasts[$k]}" | median)" -v k="$k" \
    'BEGIN { printf "ratio game/%s steady RSS: %.2f\n", k, g / b }'
done
