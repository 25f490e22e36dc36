#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test project.
# Installs what a fresh Debian machine lacks for the window smoke tests (Xvfb, OpenGL, xdotool to type and click).
set -euo pipefail
cd "$(dirname "$0")"

libs=$(ldconfig -p 2>/dev/null || true)
if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xdotool >/dev/null 2>&1 || [[ "$libs" != *libGL.so.1* ]]; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing xvfb and OpenGL for the window smoke test"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 >/dev/null) \
      || echo "could not install xvfb; the window smoke test will be skipped"
  else
    echo "xvfb-run not found; the window smoke test will be skipped"
  fi
fi

dotnet build ZizuzirUru.sln -c Release -warnaserror -nologo -v:q
log=$(mktemp)
status=0
dotnet test ZizuzirUru.sln -c Release --no-build -nologo 2>&1 | tee "$log" || status=$?

# One closing line for the whole run, summed over the test projects; a test host that crashed counts as a failure.
awk '/The active test run was aborted/ { f += 1 }
     /(Passed|Failed)! +-/ {
       for (i = 1; i <= NF; i++) { gsub(",", "", $(i+1)); if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) }
     }
     END { printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$log"
rm -f "$log"
exit $status
