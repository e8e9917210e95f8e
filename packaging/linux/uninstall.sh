#!/bin/sh
# Removes Vortelim: exactly the files and folders its install.sh put there, as it listed them.
#
#   ~/.local/lib/vortelim/uninstall.sh         (or ./uninstall.sh from the unpacked folder)
#   sudo ./uninstall.sh --prefix /usr/local    an installation for everyone
#
# The player's data (settings, the newspaper archive, the log) and the saved newspaper pages stay where they are.
set -eu

here=$(dirname "$(readlink -f "$0")")
. "$here/places.sh"
list=$libdir/installed-files
[ -f "$list" ] || { echo "uninstall.sh: no Vortelim installation found in $libdir" >&2; exit 1; }

# Only files inside the installation's own places are touched, and only folders below the home (or the prefix),
# whatever the list says.
plain() { case "$1" in *"/../"*|*"/./"*|*/..|*/.) return 1 ;; esac; }
inside() {
  plain "$1" || return 1
  case "$1" in "$libdir"/*|"$bindir"/*|"$datadir"/*) return 0 ;; esac
  return 1
}
below_base() {
  plain "$1" || return 1
  case "$1" in "$base"/?*) return 0 ;; esac
  return 1
}

tmp=$(mktemp)
trap 'rm -f "$tmp"' EXIT
cp "$list" "$tmp"
while IFS= read -r line; do
  kind=${line%% *} path=${line#* }
  [ "$kind" = f ] && inside "$path" || continue
  if [ -L "$path" ] || [ -f "$path" ]; then rm -f "$path"; fi
done <"$tmp"
rm -f "$list"

# Folders the installer made, deepest first, when nothing else is in them now. A cache that the desktop wrote into
# one of them only for our files goes with it.
grep '^d ' "$tmp" | sort -r | while IFS= read -r line; do
  path=${line#d }
  below_base "$path" && [ -d "$path" ] || continue
  for cache in mimeinfo.cache icon-theme.cache; do
    if [ -f "$path/$cache" ] && [ "$(ls -A "$path")" = "$cache" ]; then rm -f "$path/$cache"; fi
  done
  rmdir "$path" 2>/dev/null || true
done

# Caches that stay (they were there before) forget the removed entry and icon.
if [ -f "$datadir/applications/mimeinfo.cache" ] && command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database -q "$datadir/applications" 2>/dev/null || true
fi
if [ -f "$datadir/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t -f "$datadir/icons/hicolor" 2>/dev/null || true
fi

say "Vortelim is removed. Your saved newspaper pages (the Vortelim folder in your pictures) and the game's data"
say "(~/.local/share/vortelim) are kept; delete them yourself if you wish."
