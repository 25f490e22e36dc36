#!/usr/bin/env bash
# The server load benchmark with the runtime's counters read from each server process it starts: collections per
# generation, time paused, bytes allocated, lock contentions and peak resident memory per server and client count,
# beside the benchmark's own latencies and its bare echo. Builds to compare are given as for the benchmark
# (BENCH_LOCALSERVER_DLLS, "name=path/LocalServer.dll;..."); needs dotnet-counters (dotnet tool install -g dotnet-counters).
# usage: BENCH_LOCALSERVER_DLLS=... bash bench/scripts/server-load-counters.sh [CLIENTS]   (CLIENTS as "200,1000,2000")
set -euo pipefail
cd "$(dirname "$0")/../.."
export PATH="$PATH:$HOME/.dotnet/tools"
: "${BENCH_LOCALSERVER_DLLS:?name the builds to compare, as name=path/LocalServer.dll;...}"
export BENCH_LOAD_CLIENTS=${1:-200}
out=$(mktemp -d)
dotnet build bench -c Release -nologo -v:q >/dev/null

# Each server process the benchmark starts gets a counter reader of its own, which ends with it.
watch() {
  local seen=" " pid dll name
  while true; do
    for pid in $(pgrep -f "LocalServer.dll --port" 2>/dev/null || true); do
      case "$seen" in *" $pid "*) continue ;; esac
      seen="$seen$pid "
      dll=$(tr '\0' ' ' < "/proc/$pid/cmdline" 2>/dev/null | awk '{print $2}') || continue
      name=$(tr ';' '\n' <<< "$BENCH_LOCALSERVER_DLLS" | awk -F= -v d="$dll" '$2 == d {print $1}')
      # A server some other run started is not ours to read.
      [ -n "$name" ] || continue
      dotnet-counters collect -p "$pid" --refresh-interval 1 --counters System.Runtime --format csv \
        -o "$out/$(date +%s%N)-$name.csv" >/dev/null 2>&1 &
    done
    sleep 0.3
  done
}
watch &
watcher=$!
trap 'kill $watcher 2>/dev/null || true' EXIT

uptime
dotnet run -c Release --no-build --project bench -- --filter '*LocalServerLoad*' --job short | grep -E '^// (load|ratio|server process)'
uptime
kill $watcher 2>/dev/null || true
sleep 2

# One line per server process, in the order they ran (the benchmark runs the client counts in turn per build).
for f in $(ls "$out"/*.csv | sort); do
  awk -F, -v name="$(basename "$f" .csv | sed 's/^[0-9]*-//')" '
    NR > 1 { v = $NF + 0 }
    /gc.collections.*gen0/ { g0 += v } /gc.collections.*gen1/ { g1 += v } /gc.collections.*gen2/ { g2 += v }
    /gc.pause.time/ { pause += v } /gc.heap.total_allocated/ { alloc += v } /lock_contentions/ { locks += v }
    /process.memory.working_set/ { if (v > ws) ws = v }
    END { printf "// counters (%s): collections %d/%d/%d, paused %.0f ms, allocated %.0f MB, lock contentions %d, peak working set %.0f MB\n",
          name, g0, g1, g2, pause * 1000, alloc / 1048576, locks, ws / 1048576 }' "$f"
done
rm -rf "$out"
