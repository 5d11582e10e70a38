#!/usr/bin/env bash
# Checks formatting, builds, and runs every test. On Debian it first installs what the real-window tests lack.
set -euo pipefail
cd "$(dirname "$0")"

install_missing_packages() {
  command -v dpkg-query >/dev/null || return 0

  local missing=() package as_root=()
  for package in xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
}

# Adds up one counter over the result files of all test projects.
total() {
  cat "$results"/*.trx 2>/dev/null | { grep -o "<Counters [^>]*" || true; } |
    sed -E "s/.* $1=\"([0-9]+)\".*/\1/" | awk '{ sum += $1 } END { print sum + 0 }'
}

# Publishes the game for Linux and starts it as a player would: from another folder, on a screen of its own, with a new
# data folder, until it reaches the town.
check_published_game() {
  local game=artifacts/publish/Desktop/release_linux-x64/Hollowmere.Desktop
  dotnet publish src/Desktop -c Release -r linux-x64 -v quiet -nologo

  local place xvfb pid waited=0
  place=$(mktemp -d)
  Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$place/display" 2>/dev/null &
  xvfb=$!
  until [ -s "$place/display" ]; do sleep 0.1; done
  (cd "$place" && DISPLAY=":$(cat display)" ALSOFT_DRIVERS=null exec "$OLDPWD/$game" --dev --data-dir data --size 800x450) &
  pid=$!

  local result=0
  until grep -qs app_loading_end "$place/data/game.log"; do
    if ! kill -0 $pid 2>/dev/null || [ $((waited += 1)) -gt 1800 ]; then
      echo "The published game didn't reach the town."
      result=1
      break
    fi
    sleep 0.1
  done

  kill $pid 2>/dev/null || true
  if ! wait $pid && [ $result = 0 ]; then
    echo "The published game didn't end cleanly."
    result=1
  fi
  kill $xvfb
  wait $xvfb || true
  rm -rf "$place"
  return $result
}

install_missing_packages

dotnet build -c Release
Configuration=Release dotnet format --verify-no-changes --no-restore

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test -c Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 10m --blame-hang-dump-type none || status=$?

check_published_game || status=$?

echo "$(total passed) passed, $(total failed) failed"
exit $status
