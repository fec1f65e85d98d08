#!/usr/bin/env bash
# Regenerates every sound effect (assets/sounds/*.wav) and music loop (assets/music/*.ogg).
# The output is committed; the game and CI never run this. Needs dotnet and Debian's vorbis-tools (installed here when missing).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
if ! command -v oggenc >/dev/null; then
  if [ "$(id -u)" = 0 ]; then apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq vorbis-tools; else sudo apt-get install -y vorbis-tools; fi
fi
out="$here/out"
mkdir -p "$out" "$repo/assets/music"
dotnet run --project "$here" -c Release -- "$out"
for wav in "$out"/*.wav; do
  name="$(basename "$wav" .wav)"
  # Quality 3 (about 110 kbit/s stereo) is clean for soft music and keeps each loop near 1.4 MB.
  oggenc -Q -q 3 -o "$repo/assets/music/$name.ogg" "$wav"
done
ls -l "$repo/assets/sounds" "$repo/assets/music"
