#!/usr/bin/env bash
# Regenerates every sprite under assets/sprites (and manifest.txt, slices.txt) from the flat emoji set and
# the drawing code here, then writes the contact sheets to tools/ArtGen/out/. The PNGs are committed; the game
# needs none of this at run time. Needs dotnet and npm; optipng (Debian) shrinks the files losslessly.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
emoji_version=1.2.6
cache="${ARTGEN_CACHE:-/tmp/lifeladder-art}"
json="$cache/fluent-emoji-flat/package/icons.json"
if [ ! -f "$json" ]; then
  mkdir -p "$cache/fluent-emoji-flat"
  (cd "$cache/fluent-emoji-flat" && npm pack --silent "@iconify-json/fluent-emoji-flat@$emoji_version" >/dev/null && tar xzf iconify-json-fluent-emoji-flat-$emoji_version.tgz)
fi
ARTGEN_EMOJI_JSON="$json" dotnet run --project "$here" -c Release -- "$@"
if ! command -v optipng >/dev/null && [ "$(id -u)" = 0 ]; then
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq optipng >/dev/null 2>&1 || true
fi
if command -v optipng >/dev/null; then
  find "$here/../../assets/sprites" -name '*.png' -print0 | xargs -0 -P "$(nproc)" -n 20 optipng -quiet -o2 -strip all
fi
du -sh "$here/../../assets/sprites"
