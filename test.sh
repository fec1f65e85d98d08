#!/usr/bin/env bash
# Builds the solution and runs every test, window tests included, then prints "N passed, N failed, N skipped".
# Without a display the window tests use SDL's offscreen video driver (software OpenGL, no X server); sound goes
# to OpenAL's null device. Extra arguments go to `dotnet test` (e.g. --filter "FullyQualifiedName~Engine").
set -uo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  export SDL_VIDEODRIVER="${SDL_VIDEODRIVER:-offscreen}"
fi

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT

if ! dotnet build LifeLadder.slnx -c Release --nologo -v quiet -clp:ErrorsOnly; then
  echo "test.sh: the build failed" >&2
  exit 1
fi

dotnet test tests/LifeLadder.Tests -c Release --no-build --nologo \
  --logger "trx;LogFileName=results.trx" --logger "console;verbosity=minimal" \
  --results-directory "$results" --blame-hang-timeout 10m "$@"
status=$?

trx="$(find "$results" -name '*.trx' | head -n 1)"
if [ -z "$trx" ]; then
  echo "test.sh: the test run left no results (exit $status)" >&2
  exit 1
fi

counters="$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)"
count() { printf '%s' "$counters" | sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p"; }
total="$(count total)"; passed="$(count passed)"; failed="$(count failed)"
errors="$(count error)"; timeouts="$(count timeout)"; aborted="$(count aborted)"
failed=$(( ${failed:-0} + ${errors:-0} + ${timeouts:-0} + ${aborted:-0} ))
skipped=$(( ${total:-0} - ${passed:-0} - failed ))
(( skipped < 0 )) && skipped=0

echo "${passed:-0} passed, ${failed} failed, ${skipped} skipped"
if (( status != 0 || failed > 0 )); then exit 1; fi
if (( ${total:-0} == 0 )); then echo "test.sh: no test ran" >&2; exit 1; fi
exit 0
