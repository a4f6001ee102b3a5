#!/usr/bin/env bash
# Builds everything, checks formatting and content, and runs every test, those in a real window included.
set -uo pipefail
cd "$(dirname "$0")"

passed=0
failed=0
results=artifacts/test-results

finish() {
    echo "$passed passed, $failed failed"
    exit $((failed > 0))
}

# Runs a command as one test.
check() {
    echo "== $1"
    shift
    if "$@"; then passed=$((passed + 1)); else failed=$((failed + 1)); return 1; fi
}

install_missing_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package as_root=()
    for package in xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxrandr2; do
        dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    echo "Installing the Debian packages that the window tests need: ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq &&
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}

# Sums one counter over the result files of all test projects.
count() {
    cat "$results"/*.trx 2>/dev/null | grep -o '<Counters [^>]*' | grep -o " $1=\"[0-9]*\"" | tr -dc '0-9\n' | awk '{ sum += $1 } END { print sum + 0 }'
}

unit_tests() {
    echo "== Tests"
    rm -rf "$results"
    dotnet test -c Release --no-build --nologo --logger trx --results-directory "$results" --blame-hang-timeout 5m --blame-hang-dump-type none
    local status=$? failures
    failures=$(count failed)
    passed=$((passed + $(count passed)))
    # A test host that crashes reports no failed test.
    failed=$((failed + (failures == 0 && status != 0 ? 1 : failures)))
}

# Publishes the game outside the checkout and plays the start of a level from yet another folder.
published_game() {
    local folder status
    folder=$(mktemp -d)
    mkdir "$folder/elsewhere"
    printf 'speed 100\nuntil InGameBuildMenu\nscreenshot level.png\nquit\n' >"$folder/elsewhere/script"
    dotnet publish src/Rattletrap.Desktop -o "$folder/game" -v quiet --nologo -p:SkipContent=true &&
        (cd "$folder/elsewhere" && SDL_AUDIODRIVER=dummy timeout 120 xvfb-run -a ../game/Rattletrap --data-dir saves --level Level_1_01 --script script) &&
        [[ -s $folder/elsewhere/level.png ]]
    status=$?
    rm -rf "$folder"
    return $status
}

tool() {
    dotnet artifacts/bin/Rattletrap.Tools/release/Rattletrap.Tools.dll "$@"
}

install_missing_packages || { failed=1; finish; }
check "Build" dotnet build -c Release -v quiet --nologo -p:SkipContent=true || finish
check "Content" tool check || finish
check "Formatting" dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
unit_tests
check "Levels" tool prove
check "Soak" tool soak --short
check "Published game" published_game
finish
