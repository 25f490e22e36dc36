#!/usr/bin/env bash
# Runs the game with the given options, built ReadyToRun (compiled ahead of time, so a launch compiles little of it).
# It publishes into out/desktop only when a source, project or asset is newer than the last publish.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
out="$root/out/desktop"
stamp="$out/.published"

# The first file newer than the stamp (sources, projects, assets, the build's settings), bin/ and obj/ aside.
changed() {
  find "$root/src" "$root/assets" "$root/content" "$root"/Directory.*.props "$root"/BannedSymbols*.txt \
    "$root/.globalconfig" "$root/.editorconfig" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit
}

if [ ! -e "$stamp" ] || [ -n "$(changed)" ]; then
  if [ -e "$stamp" ]; then
    echo "run.sh: sources changed since the last build; publishing into out/desktop" >&2
  else
    echo "run.sh: first start; publishing into out/desktop (restore and build, a minute or so)" >&2
  fi
  rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
  mkdir -p "$out"
  # Stamped as of the start, so a file saved while the build runs makes the next run publish again.
  touch "$stamp.new"
  dotnet publish "$root/src/ZizuzirUru.Desktop" -c Release -r "${rid:-linux-x64}" --self-contained false \
    -p:PublishReadyToRun=true -o "$out" -nologo -v:minimal
  mv "$stamp.new" "$stamp"
fi
exec "$out/ZizuzirUru.Desktop" "$@"
