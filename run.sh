#!/usr/bin/env bash
# Runs the game with the given options, built ReadyToRun (compiled ahead of time, so a launch compiles little of it).
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
echo "run.sh: publishing the game into out/desktop (the first time takes about half a minute), then starting it" >&2
dotnet publish "$root/src/ZizuzirUru.Desktop" -c Release -r "${rid:-linux-x64}" --self-contained false \
  -p:PublishReadyToRun=true -o "$root/out/desktop" -nologo -v:m
exec "$root/out/desktop/ZizuzirUru.Desktop" "$@"
