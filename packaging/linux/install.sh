#!/bin/sh
# Installs Vortelim from this unpacked folder.
#
#   ./install.sh                 for you alone: ~/.local/lib/vortelim, ~/.local/bin, ~/.local/share (XDG_DATA_HOME)
#   sudo ./install.sh --prefix /usr/local      (or PREFIX=/usr/local) for everyone on this computer
#
# The program goes into a folder of its own, the menu entry into applications/, the icon into icons/hicolor/ and the
# software-centre description into metainfo/. Every file and folder it creates is listed beside the program, and
# uninstall.sh removes exactly those: the player's data and saved pictures are never touched.
set -eu

APP_ID=@APP_ID@
here=$(dirname "$(readlink -f "$0")")
. "$here/places.sh"
[ -x "$here/app/vortelim" ] || { echo "install.sh: run it from the unpacked Vortelim folder (app/vortelim is missing)" >&2; exit 1; }

# An earlier installation in the same place goes first, so no file of an older version stays behind.
if [ -f "$libdir/installed-files" ] && [ -x "$libdir/uninstall.sh" ]; then
  say "Removing the earlier installation in $libdir"
  if [ -n "$prefix" ]; then "$libdir/uninstall.sh" --quiet --prefix "$prefix"; else "$libdir/uninstall.sh" --quiet; fi
elif [ -e "$libdir" ]; then
  echo "install.sh: $libdir already exists and was not made by this installer; move it away first" >&2
  exit 1
fi

manifest=$(mktemp)
trap 'rm -f "$manifest"' EXIT
# Folders are recorded only when this run makes them, so uninstalling never removes a folder that was there before.
mkdirs() {
  [ -d "$1" ] && return 0
  mkdirs "$(dirname "$1")"
  mkdir "$1"
  echo "d $1" >>"$manifest"
}
put() { # put SOURCE TARGET MODE
  mkdirs "$(dirname "$2")"
  cp "$1" "$2.new-$$"
  chmod "$3" "$2.new-$$"
  mv -f "$2.new-$$" "$2"
  echo "f $2" >>"$manifest"
}

say "Installing Vortelim into $libdir"
mkdirs "$libdir"
(cd "$here" && find app -type d) | while IFS= read -r d; do mkdirs "$libdir/$d"; done
(cd "$here" && find app -type f) | while IFS= read -r f; do
  if [ -x "$here/$f" ]; then put "$here/$f" "$libdir/$f" 755; else put "$here/$f" "$libdir/$f" 644; fi
done
put "$here/vortelim" "$libdir/vortelim" 755
put "$here/uninstall.sh" "$libdir/uninstall.sh" 755
put "$here/places.sh" "$libdir/places.sh" 644

mkdirs "$bindir"
if [ -e "$bindir/vortelim" ] || [ -L "$bindir/vortelim" ]; then
  if [ "$(readlink "$bindir/vortelim" 2>/dev/null)" = "$libdir/vortelim" ]; then
    echo "f $bindir/vortelim" >>"$manifest"
  else
    say "($bindir/vortelim is something else and stays as it is; the menu entry does not need it)"
  fi
else
  ln -s "$libdir/vortelim" "$bindir/vortelim"
  echo "f $bindir/vortelim" >>"$manifest"
fi

for png in "$here"/share/icons/*.png; do
  size=$(basename "$png" .png)
  put "$png" "$datadir/icons/hicolor/$size/apps/$APP_ID.png" 644
done
put "$here/share/icons/$APP_ID.svg" "$datadir/icons/hicolor/scalable/apps/$APP_ID.svg" 644
put "$here/share/$APP_ID.metainfo.xml" "$datadir/metainfo/$APP_ID.metainfo.xml" 644

# The menu entry starts the installed launcher by its full path (~/.local/bin is not on every desktop's PATH). Inside
# a quoted Exec argument ", `, $ and \ take a backslash, and the entry's own string escaping doubles each backslash.
exec_arg=$(printf '%s' "$libdir/vortelim" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
entry=$(mktemp)
# (awk -v would undo the backslashes; the environment hands the line over as it is.)
EXEC_LINE="Exec=\"$exec_arg\"" awk '{ if ($0 == "Exec=@EXEC@") print ENVIRON["EXEC_LINE"]; else print }' \
  "$here/share/vortelim.desktop.in" >"$entry"
put "$entry" "$datadir/applications/$APP_ID.desktop" 644
rm -f "$entry"

sort -u "$manifest" >"$libdir/installed-files.new"
mv -f "$libdir/installed-files.new" "$libdir/installed-files"
chmod 644 "$libdir/installed-files"

# The desktop finds new entries and icons by itself; a cache that is already there is brought up to date so it does
# not hide them (none is made where there was none, so uninstalling leaves nothing behind).
if [ -f "$datadir/applications/mimeinfo.cache" ] && command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database -q "$datadir/applications" 2>/dev/null || true
fi
if [ -f "$datadir/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t -f "$datadir/icons/hicolor" 2>/dev/null || true
fi
touch "$datadir/icons/hicolor" 2>/dev/null || true

say "Vortelim is installed: find it in your menu under Games, or run $bindir/vortelim"
case ":${PATH:-}:" in *":$bindir:"*) ;; *) say "($bindir is not on your PATH; the menu entry works all the same)" ;; esac
say "To remove it: $libdir/uninstall.sh (your saved pages and the game's data stay)"
