#!/usr/bin/env bash
# The test command: ./test.sh [dotnet test options]. The window tests need a display: without one (no DISPLAY),
# the tests run on a virtual screen through xvfb-run when it is installed; otherwise this says in one line what
# to install, and installs nothing itself.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if [ -n "${DISPLAY:-}" ]; then
  exec dotnet test "$@"
elif command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet test "$@"
fi
echo "test.sh: no display and no xvfb-run for the window tests: install a virtual screen (Debian: sudo apt-get install xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri)" >&2
exit 1
