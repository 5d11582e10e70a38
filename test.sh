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

install_missing_packages

dotnet build -c Release
Configuration=Release dotnet format --verify-no-changes --no-restore

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test -c Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 10m --blame-hang-dump-type none || status=$?

echo "$(total passed) passed, $(total failed) failed"
exit $status
