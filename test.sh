#!/usr/bin/env bash
# Installs what is missing, checks the formatting and the levels, and runs every test. Arguments go to 'dotnet test', for example --filter Undo.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

scripts/packages xvfb xdotool

status=0
if ! dotnet format whitespace --folder --verify-no-changes --exclude artifacts; then
  echo "The formatting is off: run 'dotnet format whitespace --folder --exclude artifacts'." >&2
  status=1
fi

dotnet build Quabble.slnx -c Release -v quiet -nodeReuse:false

if [ $# -eq 0 ]; then
  QUABBLE_NO_BUILD=1 scripts/levels build --verify || status=1
  QUABBLE_NO_BUILD=1 scripts/levels check || status=1
fi

results=artifacts/test-results
rm -rf "$results"
dotnet test tests -c Release --no-build --results-directory "$results" --logger 'trx;LogFileName=tests.trx' "$@" || status=1

count() { grep -o '<Counters [^>]*' "$results/tests.trx" | sed -E "s/.* $1=\"([0-9]+)\".*/\1/"; }
echo "$(count passed) passed, $(count failed) failed"
exit $status
