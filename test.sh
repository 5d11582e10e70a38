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

# Waits up to three minutes for a text to appear in a file, while a process lives.
wait_for() {
  local text=$1 file=$2 pid=$3 tenths=0
  until grep -qs "$text" "$file"; do
    kill -0 "$pid" 2>/dev/null && [ $((tenths += 1)) -le 1800 ] || return 1
    sleep 0.1
  done
}

# Ends a process with the signal of a shutdown, and says whether it ended well.
stop() {
  kill "$1" 2>/dev/null || true
  wait "$1"
}

# Publishes the game for Linux and starts it as a player would: from another folder, on a screen of its own, with a new
# data folder, until it reaches the town. The server beside it must start too.
check_published_game() {
  local folder=$PWD/artifacts/publish/Desktop/release_linux-x64
  dotnet publish src/Desktop -c Release -r linux-x64 -v quiet -nologo

  local place xvfb pid result=0
  place=$(mktemp -d)
  cd "$place"
  Xvfb -displayfd 3 -screen 0 1280x720x24 3>display 2>/dev/null &
  xvfb=$!
  until [ -s display ]; do sleep 0.1; done

  DISPLAY=":$(cat display)" ALSOFT_DRIVERS=null "$folder/Hollowmere.Desktop" --dev --data-dir game --size 800x450 &
  pid=$!
  wait_for app_loading_end game/game.log $pid || { echo "The published game didn't reach the town."; result=1; }
  stop $pid || { echo "The published game didn't end cleanly."; result=1; }

  "$folder/Hollowmere.Server" --urls http://127.0.0.1:0 --data-dir towns >server.log 2>&1 &
  pid=$!
  wait_for "Listening on" server.log $pid || { echo "The published server didn't start: $(cat server.log)"; result=1; }
  stop $pid || true

  stop $xvfb || true
  cd - >/dev/null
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
