#!/usr/bin/env bash
# Runs the game with the given options, built ReadyToRun (compiled ahead of time, so a launch compiles little of it).
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
rid=$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')
dotnet publish "$root/src/ZizuzirUru.Desktop" -c Release -r "${rid:-linux-x64}" --self-contained false \
  -p:PublishReadyToRun=true -o "$root/out/desktop" -nologo -v:q
exec "$root/out/desktop/ZizuzirUru.Desktop" "$@"
