#!/usr/bin/env bash
# Runs every test of the solution. Installs what the window tests need when it is missing (a virtual X
# display, its auth tool, the DejaVu fonts, xdotool), then runs the tests under a virtual display when
# there is no real one. Exits with the test result.
set -uo pipefail
cd "$(dirname "$0")/.."

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
[ -f /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)

if [ ${#need[@]} -gt 0 ]; then
  if command -v apt-get >/dev/null 2>&1; then
    sudo=""
    if [ "$(id -u)" -ne 0 ]; then
      if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else echo "test.sh: not root and no sudo: cannot install ${need[*]}" >&2; fi
    fi
    if [ "$(id -u)" -eq 0 ] || [ -n "$sudo" ]; then
      echo "test.sh: installing ${need[*]}" >&2
      $sudo apt-get update -qq >/dev/null || echo "test.sh: apt-get update failed" >&2
      DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null \
        || echo "test.sh: could not install ${need[*]}; the window tests may be skipped" >&2
    fi
  else
    echo "test.sh: no apt-get here; install ${need[*]} yourself for the window tests" >&2
  fi
fi

if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x1400x24" dotnet test Fondara.sln "$@"
else
  dotnet test Fondara.sln "$@"
fi
