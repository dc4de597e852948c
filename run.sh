#!/usr/bin/env bash
# Installs what is missing, builds the game and opens it. Arguments go to the game: try --help.
set -euo pipefail
scripts=$(dirname "$0")/scripts

"$scripts/packages"
[ -d "$scripts/../artifacts" ] || echo "Building Quabble; the first time takes a minute." >&2
exec "$scripts/launch" --precompiled src/Desktop "$@"
