#!/usr/bin/env bash
# Builds the game and starts it; --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
[[ -d $root/artifacts/baked ]] || echo "Building the game and baking its content; the first time takes a while." >&2
if ! log=$(dotnet build "$root/src/Rattletrap.Desktop" -c Release -v quiet --nologo 2>&1); then
    # The build repeats each error, and adds one of its own when the content check fails.
    grep ': error ' <<<"$log" | grep -v MSB3073 | sed 's/ \[[^]]*proj\]$//' | sort -u >&2 || echo "$log" >&2
    exit 1
fi
exec dotnet "$root/artifacts/bin/Rattletrap.Desktop/release/Rattletrap.dll" "$@"
