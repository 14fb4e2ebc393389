#!/usr/bin/env bash
# Checks the format, builds and runs every test. Arguments go to `dotnet test`, for example: --filter Category=Faults
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The window tests run the game on a virtual screen with software OpenGL, and read its window's properties.
packages=(xvfb xauth xdotool x11-apps x11-utils libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxrandr2 libxss1)
results=artifacts/test-results

install_missing_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Sums one counter over the result files of all test projects.
count() {
  find "$results" -name '*.trx' -exec grep -ho '<Counters [^>]*' {} + |
    sed -E "s/.* $1=\"([0-9]+)\".*/\1/" | awk '{ sum += $1 } END { print sum + 0 }'
}

install_missing_packages
dotnet format whitespace --folder --verify-no-changes --exclude artifacts
dotnet build Tumbolino.slnx -c Release -v quiet

rm -rf "$results"
mkdir -p "$results"
status=0
run_tests() { dotnet test "$@" -c Release --no-build --logger trx --results-directory "$results" || status=$?; }
if (($#)); then
  run_tests Tumbolino.slnx "$@"
else
  # The window tests drive real windows by the clock: they run on their own, after the headless tests, and the level
  # rides, which keep every core busy, come last.
  run_tests Tumbolino.slnx --filter 'Category!=Window&Category!=Playthrough&Category!=Levels'
  run_tests tests/desktop/Tumbolino.Desktop.Tests.csproj --filter 'Category=Window|Category=Playthrough'
  run_tests tests/game/Tumbolino.Game.Tests.csproj --filter 'Category=Levels'
fi

passed=$(count passed)
failed=$(($(count executed) - passed))
if ((failed == 0 && (status != 0 || passed == 0))); then
  # A crashed test host reports no failed test, yet the run must not read as green.
  echo "The test run broke off or found no tests; that counts as one failure." >&2
  failed=1
fi
echo "$passed passed, $failed failed"
((failed == 0))
