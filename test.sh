#!/usr/bin/env bash
# Installs what is missing, checks the formatting and runs every test. Arguments go to 'dotnet test', for example --filter Undo.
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

results=artifacts/test-results
rm -rf "$results"
dotnet test tests -c Release --no-build --results-directory "$results" --logger 'trx;LogFileName=tests.trx' "$@" || status=1

count() { grep -o '<Counters [^>]*' "$results/tests.trx" | sed -E "s/.* $1=\"([0-9]+)\".*/\1/"; }
echo "$(count passed) passed, $(count failed) failed"
exit $status
