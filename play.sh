#!/usr/bin/env bash
# Builds the game and starts it; --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
dotnet build "$root/src/Rattletrap.Desktop" -c Release -v quiet --nologo -clp:NoSummary >&2
exec dotnet "$root/artifacts/bin/Rattletrap.Desktop/release/Rattletrap.dll" "$@"
