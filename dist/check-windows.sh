#!/usr/bin/env bash
# Checks the win-x64 package (built by dist/package.sh win-x64) under Wine. Headless, the bot's run with the same
# seed must end with the same summary line as `dotnet run` here, which shows the simulation is the same on both
# systems. In a window on a virtual screen, as a player starts it, the bot plays 20 s: the screenshot must show
# the workshop, the log begin with the version and the save be there, and be back at the next start. Needs Wine
# (Debian: apt-get install wine64) and xvfb-run; a fresh Wine folder is made and removed each time.
# Each failure is one line naming what differed; the exit status is 1 if any.
set -uo pipefail
cd "$(dirname "$0")/.."
. dist/screenshot.sh

run_options=(--headless --autoplay --seed 7 --seconds 120)
version=$(dotnet msbuild src/SoapWorkshop -getProperty:Version)
archive=$PWD/dist/out/SoapWorkshop-$version-win-x64.zip
failures=0
fail() {
  echo "check-windows: FAILED: $*"
  failures=$((failures + 1))
}

wine=$(command -v wine64 || command -v wine || ls /usr/lib/wine/wine64 2>/dev/null) || true
[ -n "$wine" ] || { echo "check-windows: FAILED: no Wine here (apt-get install wine64)"; exit 1; }
[ -f "$archive" ] || { echo "check-windows: FAILED: no $archive (run dist/package.sh win-x64 first)"; exit 1; }
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
export WINEPREFIX=$tmp/wine WINEDEBUG=-all

unzip -q "$archive" -d "$tmp" || fail "the archive does not unpack"
game=$tmp/SoapWorkshop-$version-win-x64
exe=$game/SoapWorkshop.exe
[ -f "$exe" ] || fail "the package lacks SoapWorkshop.exe"
# The PE header's subsystem: 2 is a windowed program, which opens no console window beside the game.
pe=$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')
subsystem=$(od -An -tu2 -j$((pe + 92)) -N2 "$exe" | tr -d ' ')
[ "$subsystem" = 2 ] || fail "SoapWorkshop.exe is not a windowed program (subsystem $subsystem)"
grep -qa IHDR "$exe" || fail "SoapWorkshop.exe carries no icon image"

echo "check-windows: starting Wine ($wine)"
# Wine makes its folder before the game starts, so the runs below are the game alone.
"$wine" wineboot --init >/dev/null 2>&1
wineserver=$(command -v wineserver || ls /usr/lib/wine/wineserver64 2>/dev/null) || wineserver=
[ -n "$wineserver" ] && "$wineserver" -w
said=$(cd "$game" && timeout 300 "$wine" SoapWorkshop.exe --version 2>/dev/null | tr -d '\r')
[ "$said" = "Soap Workshop $version" ] || fail "--version under Wine says \"$said\", the package's name says $version"

echo "check-windows: dotnet run -- ${run_options[*]}"
expected=$(dotnet run -c Release --project src/SoapWorkshop -- "${run_options[@]}" --data-dir "$tmp/reference" 2>&1 | tail -n 1)
echo "check-windows: the package under Wine, with ${run_options[*]}"
started=$(date +%s)
got=$(cd "$game" && timeout 600 "$wine" SoapWorkshop.exe "${run_options[@]}" --data-dir "Z:$tmp/packaged" 2>/dev/null | tr -d '\r' | tail -n 1)
echo "check-windows:   dotnet run:    $expected"
echo "check-windows:   Wine (win-x64): $got ($(($(date +%s) - started)) s)"
case $expected in frames=*) ;; *) fail "dotnet run ended without a summary line: $expected" ;; esac
[ "$got" = "$expected" ] || fail "the Windows package's summary line differs from dotnet run's"
first=$(head -n 1 "$tmp/packaged/SoapWorkshop.log" 2>/dev/null | tr -d '\r')
[ "$first" = "Soap Workshop $version (win-x64)" ] || fail "the log's first line is \"$first\", not the version $version"
[ -f "$tmp/packaged/ostrinaLabSoapWorkshop.osl" ] || fail "the run under Wine wrote no save"

echo "check-windows: the package in a window under Wine and xvfb-run, with --autoplay --seconds 20"
if ! command -v xvfb-run >/dev/null 2>&1; then
  fail "no xvfb-run here for the window run (apt-get install xvfb xauth)"
else
  # Wine's own processes from the runs above know no display: they are let end, so the window run starts its own.
  [ -n "$wineserver" ] && "$wineserver" -w
  started=$(date +%s)
  window=$(cd "$game" && timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" "$wine" SoapWorkshop.exe --autoplay --seconds 20 \
    --size 960x540 --screenshot "Z:$tmp/shot.png" --data-dir "Z:$tmp/window" 2>/dev/null | tr -d '\r' | tail -n 1)
  echo "check-windows:   window: $window ($(($(date +%s) - started)) s)"
  [ -n "$wineserver" ] && "$wineserver" -w
  [ -n "${KEEP_SCREENSHOT:-}" ] && [ -f "$tmp/shot.png" ] && cp "$tmp/shot.png" "$KEEP_SCREENSHOT"
  fault=$(screenshot_fault "$tmp/shot.png" 960x540)
  case $window in
    frames=*)
      [ -z "$fault" ] || fail "$fault"
      first=$(head -n 1 "$tmp/window/SoapWorkshop.log" 2>/dev/null | tr -d '\r')
      [ "$first" = "Soap Workshop $version (win-x64)" ] || fail "the window run's log begins \"$first\", not the version $version"
      if [ -f "$tmp/window/ostrinaLabSoapWorkshop.osl" ]; then
        # Started again (without the bot, for a second), the game is where the window run left it.
        again=$(cd "$game" && timeout 300 "$wine" SoapWorkshop.exe --headless --frames 60 --data-dir "Z:$tmp/window" 2>/dev/null | tr -d '\r' | tail -n 1)
        [ "${again#* seconds=* }" = "${window#* seconds=* }" ] || fail "started again, the game is not where the window run left it: $again"
      else
        fail "the window run under Wine wrote no save"
      fi
      ;;
    # One line for a run that never drew: what it said last, and whether a screenshot came.
    *) fail "the window run under Wine ended without a summary line (${fault:-a screenshot was written}): $window" ;;
  esac
fi

if [ "$failures" -gt 0 ]; then
  echo "check-windows: $failures check(s) failed"
  exit 1
fi
echo "check-windows: the win-x64 package plays as dotnet run does, and in a window"
