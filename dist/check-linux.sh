#!/usr/bin/env bash
# Checks the linux-x64 package (built by dist/package.sh) as a player's machine would run it: unpacked in a
# fresh folder, started with a bare environment (no dotnet on PATH, no DOTNET_ROOT). The headless bot run must
# end with the summary line of `dotnet run` with the same options; a window run under a virtual screen must
# draw a frame with the versioned title and the icon; install.sh, the menu entry's Exec line and uninstall.sh
# must work and leave the save where the README says. Each failure is one line naming what differed; the exit
# status is 1 if any.
set -uo pipefail
cd "$(dirname "$0")/.."
root=$PWD
. dist/screenshot.sh

run_options=(--headless --autoplay --seed 7 --seconds 120)
version=$(dotnet msbuild src/SoapWorkshop -getProperty:Version)
archive=$root/dist/out/SoapWorkshop-$version-linux-x64.tar.gz
failures=0
fail() {
  echo "check-linux: FAILED: $*"
  failures=$((failures + 1))
}

[ -f "$archive" ] || { echo "check-linux: FAILED: no $archive (run dist/package.sh linux-x64 first)"; exit 1; }
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# A PATH of the system's tools without dotnet, so nothing can reach an installed runtime.
mkdir "$tmp/bin" "$tmp/home"
for tool in /usr/local/bin/* /usr/bin/* /bin/*; do
  case ${tool##*/} in dotnet) continue ;; esac
  [ -e "$tmp/bin/${tool##*/}" ] || ln -s "$tool" "$tmp/bin/"
done
bare=(env -i "PATH=$tmp/bin" "HOME=$tmp/home")
if "${bare[@]}" sh -c 'command -v dotnet' >/dev/null; then fail "the bare PATH still finds dotnet"; fi

mkdir "$tmp/unpacked"
tar -C "$tmp/unpacked" -xzf "$archive" || fail "the archive does not unpack"
game=$tmp/unpacked/SoapWorkshop-$version-linux-x64
for file in SoapWorkshop soap-workshop.desktop install.sh uninstall.sh LICENSE.txt icons/hicolor/256x256/apps/soap-workshop.png; do
  [ -e "$game/$file" ] || fail "the package lacks $file"
done

said=$("${bare[@]}" "$game/SoapWorkshop" --version 2>&1)
[ "$said" = "Soap Workshop $version" ] || fail "--version says \"$said\", the package's name says $version"

echo "check-linux: dotnet run -- ${run_options[*]}"
expected=$(dotnet run -c Release --project src/SoapWorkshop -- "${run_options[@]}" --data-dir "$tmp/reference" 2>&1 | tail -n 1)
echo "check-linux: the package, with ${run_options[*]}"
got=$("${bare[@]}" "$game/SoapWorkshop" "${run_options[@]}" --data-dir "$tmp/packaged" 2>&1 | tail -n 1)
echo "check-linux:   dotnet run: $expected"
echo "check-linux:   package:    $got"
case $expected in frames=*) ;; *) fail "dotnet run ended without a summary line: $expected" ;; esac
[ "$got" = "$expected" ] || fail "the package's summary line differs from dotnet run's"
first=$(head -n 1 "$tmp/packaged/SoapWorkshop.log" 2>/dev/null)
[ "$first" = "Soap Workshop $version (linux-x64)" ] || fail "the log's first line is \"$first\", not the version $version"

# A window run on a virtual screen: the title and icon are read off the X server while it runs.
echo "check-linux: a window run under xvfb-run"
cat >"$tmp/window.sh" <<'EOF'
#!/bin/sh
game=$1 shot=$2 data=$3 bin=$4 home=$5
env -i "PATH=$bin" "HOME=$home" "DISPLAY=$DISPLAY" "XAUTHORITY=${XAUTHORITY:-}" \
  "$game/SoapWorkshop" --seconds 6 --size 960x540 --screenshot "$shot" --data-dir "$data" >"$data.out" 2>&1 &
pid=$!
window= icon=
# The icon is set just after the window opens, so both are waited for.
for _ in $(seq 1 50); do
  window=$(xwininfo -root -tree 2>/dev/null | grep -F '"Soap Workshop ' | head -n 1)
  id=$(echo "$window" | awk '{print $1}')
  [ -n "$id" ] && icon=$(xprop -id "$id" _NET_WM_ICON 2>/dev/null | grep -o 'Icon ([0-9]* x [0-9]*)' | head -n 1)
  [ -n "$icon" ] && break
  sleep 0.2
done
echo "window: $window"
echo "icon: $icon"
wait "$pid"
echo "status: $?"
EOF
window=$(xvfb-run -a -s "-screen 0 1280x720x24" sh "$tmp/window.sh" "$game" "$tmp/shot.png" "$tmp/window" "$tmp/bin" "$tmp/home" 2>&1)
echo "$window" | sed 's/^/check-linux:   /'
echo "$window" | grep -qF "\"Soap Workshop $version\"" || fail "no window titled \"Soap Workshop $version\" appeared"
echo "$window" | grep -q 'Icon (64 x 64)' || fail "the window has no 64x64 icon"
echo "$window" | grep -q '^status: 0$' || fail "the window run did not end with status 0: $(cat "$tmp/window.out" 2>/dev/null)"
tail -n 1 "$tmp/window.out" 2>/dev/null | grep -q '^frames=' || fail "the window run printed no summary line"
fault=$(screenshot_fault "$tmp/shot.png" 960x540)
[ -z "$fault" ] || fail "$fault"
[ -n "${KEEP_SCREENSHOT:-}" ] && [ -f "$tmp/shot.png" ] && cp "$tmp/shot.png" "$KEEP_SCREENSHOT"

# As a player: install, start from the menu entry's Exec line, start again, uninstall; the save stays put.
echo "check-linux: install.sh, the menu entry, uninstall.sh"
"${bare[@]}" "$game/install.sh" >/dev/null || fail "install.sh failed"
entry=$tmp/home/.local/share/applications/soap-workshop.desktop
exec_line=$(sed -n 's/^Exec=//p' "$entry" 2>/dev/null)
[ -n "$exec_line" ] || fail "install.sh wrote no menu entry with an Exec line"
[ -f "$tmp/home/.local/share/icons/hicolor/256x256/apps/soap-workshop.png" ] || fail "install.sh put no icon in place"
save=$tmp/home/.local/share/SoapWorkshop/ostrinaLabSoapWorkshop.osl
for pass in first second; do
  line=$("${bare[@]}" sh -c "$exec_line --headless --autoplay --seed 7 --seconds 60" 2>&1 | tail -n 1)
  case $line in frames=*) ;; *) fail "the $pass start from the Exec line ended with: $line" ;; esac
  [ -f "$save" ] || fail "after the $pass start there is no save at ~/.local/share/SoapWorkshop"
done
"${bare[@]}" "$tmp/home/.local/share/soap-workshop-game/uninstall.sh" >/dev/null || fail "uninstall.sh failed"
[ ! -e "$entry" ] && [ ! -e "$tmp/home/.local/share/soap-workshop-game" ] || fail "uninstall.sh left the game or its menu entry"
[ -f "$save" ] || fail "uninstall.sh took the save away"

if [ "$failures" -gt 0 ]; then
  echo "check-linux: $failures check(s) failed"
  exit 1
fi
echo "check-linux: the linux-x64 package plays as dotnet run does"
