#!/usr/bin/env bash
# Checks the win-x64 package (built by dist/package.sh win-x64) under Wine, headless: the bot's run with the same
# seed must end with the same summary line as `dotnet run` here, which shows the simulation is the same on both
# systems. Needs Wine (Debian: apt-get install wine64); a fresh Wine folder is made and removed each time.
# Each failure is one line naming what differed; the exit status is 1 if any.
set -uo pipefail
cd "$(dirname "$0")/.."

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
wineserver=$(command -v wineserver || ls /usr/lib/wine/wineserver64 2>/dev/null) && "$wineserver" -w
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

if [ "$failures" -gt 0 ]; then
  echo "check-windows: $failures check(s) failed"
  exit 1
fi
echo "check-windows: the win-x64 package plays as dotnet run does"
