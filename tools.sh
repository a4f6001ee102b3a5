#!/usr/bin/env bash
# Builds the content tools and runs one of their verbs; --help lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
dotnet build "$root/tools/Rattletrap.Tools" -c Release -v quiet --nologo -clp:NoSummary -p:SkipContent=true >&2
exec dotnet "$root/artifacts/bin/Rattletrap.Tools/release/Rattletrap.Tools.dll" "$@"
