#!/bin/sh
# Installs Soap Workshop for this user: the game into ~/.local/share/soap-workshop-game, its menu entry and its
# icons beside the desktop's own. Run the install.sh of a newer unpacked package to update; uninstall.sh takes it
# away. Your save stays in ~/.local/share/SoapWorkshop either way.
set -eu
refuse() {
  echo "install.sh: $*" >&2
  exit 2
}
# A command substitution drops trailing line breaks, so each path is read with a "." after it. Sets $path to the
# folder's name with every link resolved.
physical() {
  path=$(cd -P -- "$1" && pwd -P && echo .)
  path=${path%?.}
}
here=$(dirname -- "$0" && echo .)
physical "${here%?.}"
here=$path
data=${XDG_DATA_HOME:-}
case $data in
  /*) ;;
  *)
    [ -n "${HOME:-}" ] || refuse "neither HOME nor XDG_DATA_HOME is set, so there is no folder to install into"
    data=$HOME/.local/share
    ;;
esac
game=$data/soap-workshop-game
newline='
'
case $game in *"$newline"*) refuse "the folder to install into holds a line break in its name, which a menu entry cannot carry; set XDG_DATA_HOME to another folder" ;; esac

if [ -e "$game" ] && [ ! -e "$game/.soap-workshop-install" ]; then
  echo "install.sh: $game exists and is not an earlier install of the game; move it away first" >&2
  exit 1
fi
# Replacing the install folder by the package inside it would delete the game being copied.
if [ -d "$game" ]; then
  physical "$game"
  case $here/ in "$path"/*) refuse "this is the installed copy in $game; run the install.sh of an unpacked package to update" ;; esac
fi

# The new copy is made whole beside the old one, so a full disk leaves the earlier install as it was.
mkdir -p "$data"
fresh=$(mktemp -d "$data/.soap-workshop-game.XXXXXX")
trap 'rm -rf "$fresh"' EXIT
cp -R "$here/." "$fresh/"
touch "$fresh/.soap-workshop-install"
chmod 755 "$fresh"
rm -rf "$game"
mv "$fresh" "$game"
trap - EXIT

# The entry's Exec line is one quoted argument: inside the quotes \ " ` $ take a backslash, % is doubled, and
# then every backslash is doubled again, as each string of a desktop entry escapes it. TryExec is a plain string.
# Some launchers look for the program before they undo the doubled %, so such a path is started through env.
launch=
case $game in *%*) launch='env ' ;; esac
# The path holds no line break, so sed sees it as one line and the substitution's trailing break is all it drops.
quoted=$(printf '%s\n' "$game/SoapWorkshop" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
plain=$(printf '%s\n' "$game/SoapWorkshop" | sed -e 's/\\/\\\\/g')
mkdir -p "$data/applications" "$data/icons"
entry=$data/applications/soap-workshop.desktop
{
  grep -v -e '^Exec=' -e '^TryExec=' -e '^# install.sh' "$here/soap-workshop.desktop"
  printf 'Exec=%s"%s"\nTryExec=%s\n' "$launch" "$quoted" "$plain"
} > "$entry.new"
mv "$entry.new" "$entry"
cp -R "$here/icons/hicolor" "$data/icons/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Soap Workshop is installed: find it in your applications menu, or start $game/SoapWorkshop"
