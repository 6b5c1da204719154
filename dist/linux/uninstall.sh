#!/bin/sh
# Takes away what install.sh put in place: the installed game, its menu entry and its icons. The save, the
# settings and the log in ~/.local/share/SoapWorkshop are the player's and stay.
set -eu
data=${XDG_DATA_HOME:-}
case $data in
  /*) ;;
  *)
    if [ -z "${HOME:-}" ]; then
      echo "uninstall.sh: neither HOME nor XDG_DATA_HOME is set, so there is no install to find" >&2
      exit 2
    fi
    data=$HOME/.local/share
    ;;
esac
game=$data/soap-workshop-game

if [ -e "$game/.soap-workshop-install" ]; then
  rm -rf "$game"
fi
rm -f "$data/applications/soap-workshop.desktop"
for icon in "$data"/icons/hicolor/*/apps/soap-workshop.png; do
  [ -e "$icon" ] && rm -f "$icon"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Soap Workshop is uninstalled; your save is still in $data/SoapWorkshop"
