#!/usr/bin/env bash
# Window frame: the main screen at play beside a bare Raylib-cs frame of as many quads over as much area, in
# alternating blocks under Xvfb, printing the median of the block ratios (the benchmark's separate runs see the
# shared machine's load move between them), the window's flags (one window for both sides) and what reached the
# device. RUNS processes, each of BLOCKS blocks.
# usage: bash bench/scripts/window-frame-ratio.sh [BLOCKS] [RUNS]
set -euo pipefail
cd "$(dirname "$0")/../.."
blocks=${1:-40}
runs=${2:-1}
dotnet build src/ZizuzirUru.Desktop -c Release -nologo -v:q >/dev/null
dotnet build bench -c Release -nologo -v:q >/dev/null
for _ in $(seq "$runs"); do
  xvfb-run -a -s '-screen 0 600x900x24' dotnet bench/bin/Release/net10.0/Bench.dll --window-frame-ratio "$blocks" 2>&1 | grep '^// \(window\|game\) frame\|^// both sides\|^// device draws'
done
