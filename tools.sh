#!/usr/bin/env bash
# Builds the content tools and runs one of their verbs; --help lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
project=tools/Rattletrap.Tools
launcher=()
if [[ ${1:-} == bench ]]; then
    # The benchmarks also start the game itself, which needs a display.
    project=src/Rattletrap.Desktop
    [[ -n ${DISPLAY:-} ]] || launcher=(xvfb-run -a -s "-screen 0 1280x720x24")
fi
if ! log=$(dotnet build "$root/$project" -c Release -v quiet --nologo -p:SkipContent=true 2>&1); then
    grep ': error ' <<<"$log" | sed 's/ \[[^]]*proj\]$//' | sort -u >&2 || echo "$log" >&2
    exit 1
fi
exec "${launcher[@]}" dotnet "$root/artifacts/bin/Rattletrap.Tools/release/Rattletrap.Tools.dll" "$@"
