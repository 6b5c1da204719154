#!/bin/sh
# Installs Soap Workshop for this user: the game into ~/.local/share/soap-workshop-game, its menu entry and its
# icons beside the desktop's own. Run it again to update; uninstall.sh takes it away. Your save stays in
# ~/.local/share/SoapWorkshop either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
game=$data/soap-workshop-game

if [ -e "$game" ] && [ ! -e "$game/.soap-workshop-install" ]; then
  echo "install.sh: $game exists and is not an earlier install of the game; move it away first" >&2
  exit 1
fi
if [ "$here" != "$game" ]; then
  rm -rf "$game"
  mkdir -p "$game"
  cp -R "$here/." "$game/"
fi
touch "$game/.soap-workshop-install"

mkdir -p "$data/applications" "$data/icons"
# The path is quoted, as the desktop entry format asks for a path that may hold spaces.
sed -e "s|^Exec=.*|Exec=\"$game/SoapWorkshop\"|" -e "s|^TryExec=.*|TryExec=$game/SoapWorkshop|" -e '/^# install.sh/d' \
  "$here/soap-workshop.desktop" > "$data/applications/soap-workshop.desktop"
cp -R "$here/icons/hicolor" "$data/icons/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Soap Workshop is installed: find it in your applications menu, or start $game/SoapWorkshop"
