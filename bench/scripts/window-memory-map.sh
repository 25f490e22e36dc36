#!/usr/bin/env bash
# Where the game's resident memory sits in its window, beside the bare Raylib-cs window with the game's font, and
# beside the same game connected to a local server in another process (what the embedded server costs) and that
# server itself (so the two processes' sum shows too): RSS by kind of mapping, sampled SECONDS after start (past the
# start-up's compaction), median of RUNS runs per row. With MEMORY_MAP_BEFORE set to the folder of another published
# build (an earlier commit's `dotnet publish` output), that build's game runs in the same rounds as a "before" row.
# Needs a display: run it under xvfb-run -a.
# usage: [MEMORY_MAP_BEFORE=DIR] bash bench/scripts/window-memory-map.sh [RUNS] [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-3}
secs=${2:-14}
dotnet build bench/BareWindow -c Release -nologo -v:q >/dev/null
dotnet publish src/ZizuzirUru.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
  -o out/desktop -nologo -v:q >/dev/null
app=$(cd out/desktop && pwd)
kinds="total anon native-heap jit-code graphics-libs runtime framework-dlls aspnet-dlls app-dlls app-native other-files threads"

# pid -> one line of "kind=MB" figures, in the order of $kinds
sample() {
  awk -v app="$app" '
    /^[0-9a-f]+-[0-9a-f]+ / { n = $6 }
    /^Rss:/ {
      k = "other-files"
      if (n == "" || n ~ /^\[(anon|stack)/) k = "anon"
      else if (n == "[heap]") k = "native-heap"
      else if (n ~ /doublemapper/) k = "jit-code"
      else if (n ~ /(libLLVM|dri|libGL|libX|libxcb|libdrm|libgallium|libz3|libstdc|libSYSV|SYSV)/) k = "graphics-libs"
      else if (n ~ /(libcoreclr|libclrjit|libSystem\.|libhostfxr|libhostpolicy)/) k = "runtime"
      else if (n ~ /Microsoft\.NETCore\.App/) k = "framework-dlls"
      else if (n ~ /Microsoft\.AspNetCore\.App/) k = "aspnet-dlls"
      else if (index(n, app) == 1 && n ~ /\.dll$/) k = "app-dlls"
      else if (index(n, app) == 1 && n ~ /\.so/) k = "app-native"
      rss[k] += $2; rss["total"] += $2
    }
    END { for (k in rss) printf "%s=%d\n", k, rss[k] / 1024 }' "/proc/$1/smaps"
  awk '/Threads/ {printf "threads=%d\n", $2}' "/proc/$1/status"
}

one() { # command (with @DIR) [also_pid] -> kind=MB lines (and server.kind=MB lines of also_pid)
  local d pid
  d=$(mktemp -d)
  ${1//@DIR/$d} >/dev/null 2>&1 &
  pid=$!
  sleep "$secs"
  sample "$pid"
  if [ -n "${2:-}" ]; then sample "$2" | sed 's/^/server./'; fi
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  rm -rf "$d"
}

# The outside server for the second game row, on a port of its own.
sdir=$(mktemp -d)
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
out/desktop/LocalServer --port "$port" --data-dir "$sdir" >/dev/null 2>&1 &
server=$!
trap 'kill $server 2>/dev/null || true; rm -rf "$sdir"' EXIT
sleep 3

declare -A cmds=([game]="out/desktop/ZizuzirUru.Desktop --frames 100000 --data-dir @DIR"
                 [outside]="out/desktop/ZizuzirUru.Desktop --frames 100000 --data-dir @DIR --server ws://127.0.0.1:$port/corvane/"
                 [font]="bench/BareWindow/bin/Release/net10.0/BareWindow 100000 330 assets/Fonts/DejaVuSans.ttf")
rows="game outside font"
if [ -n "${MEMORY_MAP_BEFORE:-}" ]; then
  cmds[before]="$MEMORY_MAP_BEFORE/ZizuzirUru.Desktop --frames 100000 --data-dir @DIR"
  rows="before game outside font"
fi
declare -A figures
for ((i = 0; i < runs; i++)); do
  for row in $rows; do
    also=""; [ "$row" = outside ] && also=$server
    while IFS='=' read -r k v; do
      case $k in server.*) figures[$k]+="$v " ;; *) figures[$row.$k]+="$v " ;; esac
    done < <(one "${cmds[$row]}" "$also")
  done
done
median() { tr ' ' '\n' | awk 'NF' | sort -n | awk '{a[NR]=$1} END {print (NR ? a[int((NR+1)/2)] : 0)}'; }
printf '%-14s %8s %8s %8s %8s %8s %12s %12s\n' "MB" before game outside server "out+srv" font "game-font" "game-outside"
for k in $kinds; do
  b=$(echo "${figures[before.$k]:-}" | median); g=$(echo "${figures[game.$k]:-}" | median)
  o=$(echo "${figures[outside.$k]:-}" | median); s=$(echo "${figures[server.$k]:-}" | median)
  f=$(echo "${figures[font.$k]:-}" | median)
  printf '%-14s %8d %8d %8d %8d %8d %8d %12d %12d\n' "$k" "$b" "$g" "$o" "$s" $((o + s)) "$f" $((g - f)) $((g - o))
done
t() { echo "${figures[$1.total]:-}" | median; }
awk -v g="$(t game)" -v o="$(t outside)" -v s="$(t server)" -v f="$(t font)" -v b="$(t before)" 'BEGIN {
  printf "ratio to the font window: game %.2f, outside %.2f, outside+server %.2f", g / f, o / f, (o + s) / f
  if (b > 0) printf ", before %.2f", b / f
  printf "\n" }'
