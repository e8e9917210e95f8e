#!/usr/bin/env bash
# Checks the packages as a family gets them (CI runs it after the tests):
#
#   packaging/check.sh            makes the linux-x64 and win-x64 packages, then checks them
#   packaging/check.sh --no-pack  checks the packages already in dist/
#
# Linux: the tar.gz is unpacked and installed into an empty home; the desktop's own validators read the installed
# menu entry and AppStream file; the installed launcher, with no dotnet reachable, prints its version and plays
# seeded headless tournaments whose summaries equal the source build's; with a display, its window opens, draws and
# reports the class the menu entry names; an update installs over it; uninstalling leaves only the player's data.
# Windows: the zip's Vortelim.exe plays the same seeded tournament under wine, with the same summary.
# A check whose tool is missing is skipped and says so.
set -uo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
pack=1
[ "${1:-}" = --no-pack ] && pack=0

APP_ID=com.vortelim.Vortelim
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n1)
dist=$root/dist
passed=0 failed=0 skipped=0
ok() { echo "  ok: $*"; passed=$((passed + 1)); }
bad() { echo "  FAILED: $*"; failed=$((failed + 1)); }
skip() { echo "  skipped: $*"; skipped=$((skipped + 1)); }
check() { # check DESCRIPTION COMMAND...: passes when the command succeeds
  local what=$1; shift
  if "$@"; then ok "$what"; else bad "$what"; fi
}

tmp=$(mktemp -d)
cleanup() { rm -rf "$tmp"; }
trap cleanup EXIT

if [ $pack = 1 ]; then
  rids=(linux-x64)
  if command -v zip >/dev/null; then rids+=(win-x64); else echo "package check: no zip here (apt install zip): the Windows package is not made"; fi
  "$root/packaging/pack.sh" "${rids[@]}" || { echo "package check: pack.sh failed"; echo "0 passed, 1 failed"; exit 1; }
fi
tarball=$dist/vortelim-$version-linux-x64.tar.gz
[ -f "$tarball" ] || { echo "package check: $tarball is missing"; echo "0 passed, 1 failed"; exit 1; }

# What a seeded tournament decides (winner, minigames, edition, frames), without the wall-clock figures.
summary() { grep '^autoplay:' | sed -E 's/, [0-9.]+ wall s.*//' | tr -d '\r'; }

# The source build's tournaments, the reference every package must meet.
echo "package check: the source build's seeded tournaments"
sdk=$root/src/Vortelim/bin/Release/net10.0/vortelim.dll
dotnet build "$root/src/Vortelim/Vortelim.csproj" -c Release -v q -nologo >"$tmp/build.log" 2>&1 || { cat "$tmp/build.log"; }
tournaments=("3 3" "11 5")
declare -A expected
for t in "${tournaments[@]}"; do
  set -- $t
  expected[$t]=$(dotnet "$sdk" --headless --autoplay --quit-after-tournament --seed "$1" --rounds "$2" \
    --data-dir "$tmp/sdk-data-$1" --pictures-dir "$tmp/sdk-pictures" 2>/dev/null | summary)
  echo "  seed $1, $2 rounds: ${expected[$t]}"
done

echo "package check: Linux ($(basename "$tarball"))"
home=$tmp/home
mkdir -p "$home" "$tmp/unpacked"
tar -xzf "$tarball" -C "$tmp/unpacked"
folder=$tmp/unpacked/vortelim-$version-linux-x64
# A PATH with every program of this one except dotnet, and no .NET variables: the game must bring its own runtime.
nodotnet=$tmp/path
mkdir -p "$nodotnet"
IFS=: read -ra dirs <<<"$PATH"
for d in "${dirs[@]}"; do
  [ -d "$d" ] || continue
  for f in "$d"/*; do
    b=${f##*/}
    [ "$b" = dotnet ] || [ -e "$nodotnet/$b" ] || [ ! -x "$f" ] || [ -d "$f" ] || ln -s "$f" "$nodotnet/$b"
  done
done
family_env=(env -u XDG_DATA_HOME -u XDG_CONFIG_HOME -u DOTNET_ROOT -u DOTNET_HOST_PATH -u MSBuildExtensionsPath
  -u VORTELIM_DATA_DIR "HOME=$home" "PATH=$nodotnet")
family() { "${family_env[@]}" "$@"; }
check "no dotnet is reachable for the installed game" family sh -c '! command -v dotnet >/dev/null'
check "install.sh installs into an empty home" family "$folder/install.sh" --quiet
apps=$home/.local/share/applications/$APP_ID.desktop
meta=$home/.local/share/metainfo/$APP_ID.metainfo.xml
lib=$home/.local/lib/vortelim
missing=""
for f in "$lib/vortelim" "$lib/app/vortelim" "$lib/uninstall.sh" "$home/.local/bin/vortelim" "$apps" "$meta" \
         "$home/.local/share/icons/hicolor/scalable/apps/$APP_ID.svg"; do
  [ -e "$f" ] || missing="$missing $f"
done
for s in 48 64 128 256 512; do
  f=$home/.local/share/icons/hicolor/${s}x$s/apps/$APP_ID.png
  [ -f "$f" ] && [ "$(od -An -tu1 -j16 -N8 "$f" | awk '{ print $3 * 256 + $4 "x" $7 * 256 + $8 }')" = "${s}x$s" ] || missing="$missing $f"
done
check "the program, launcher, menu entry, icons (SVG and PNG 48 to 512) and metainfo are in place${missing:+ (missing:$missing)}" test -z "$missing"
# The program a menu entry starts: its quoted Exec argument, with the entry's string escapes and then the argument's
# own undone, as the desktop reads them.
exec_of() { sed -n 's/^Exec="\(.*\)"$/\1/p' "$1" | sed -e 's/\\\\/\\/g' -e 's/\\\([\"`$\\]\)/\1/g'; }
exec_path=$(exec_of "$apps")
check "the menu entry starts the installed launcher ($exec_path)" test -x "$exec_path" -a "$exec_path" = "$lib/vortelim"
if command -v desktop-file-validate >/dev/null; then
  check "desktop-file-validate accepts the menu entry" desktop-file-validate "$apps"
else skip "desktop-file-validate (apt install desktop-file-utils)"; fi
if command -v appstreamcli >/dev/null; then
  check "appstreamcli validate --no-net accepts the metainfo" appstreamcli validate --no-net "$meta"
else skip "appstreamcli (apt install appstream)"; fi
v=$(family "$home/.local/bin/vortelim" --version 2>&1)
check "the installed launcher says its version ($v)" test "$v" = "vortelim $version"
for t in "${tournaments[@]}"; do
  set -- $t
  got=$(family "$home/.local/bin/vortelim" --headless --autoplay --quit-after-tournament --seed "$1" --rounds "$2" \
    --data-dir "$tmp/package-data-$1" 2>/dev/null | summary)
  check "seed $1, $2 rounds: the installed game's tournament equals the source build's ($got)" \
    test -n "$got" -a "$got" = "${expected[$t]}"
done
# Where a family's game keeps its things: the newspaper archive in the player's data folder.
linux_summary=$(family "$home/.local/bin/vortelim" --headless --autoplay --quit-after-tournament --seed 3 2>/dev/null | summary)
check "a tournament publishes its edition into the player's data folder ($linux_summary)" \
  test -s "$home/.local/share/vortelim/settings.json" -a "$linux_summary" = "${expected[3 3]}"

if [ -n "${DISPLAY:-}" ]; then
  out=$(VORTELIM_FIRST_FRAME=quit timeout 60 "${family_env[@]}" "$home/.local/bin/vortelim" --windowed 2>/dev/null \
    | grep '^first-frame-ms')
  check "the installed game opens its window and draws ($out)" test -n "$out"
  if command -v xdotool >/dev/null && command -v xprop >/dev/null; then
    # Started straight from env (no shell in between), so the window's process is this one.
    "${family_env[@]}" "$home/.local/bin/vortelim" --windowed --data-dir "$tmp/window-data" >/dev/null 2>&1 &
    gpid=$!
    win=$(timeout 30 xdotool search --sync --onlyvisible --pid "$gpid" 2>/dev/null | head -n1)
    class=$([ -n "$win" ] && xprop -id "$win" WM_CLASS | sed -n 's/.*", "\(.*\)"$/\1/p')
    kill "$gpid" 2>/dev/null; wait "$gpid" 2>/dev/null
    wmclass=$(sed -n 's/^StartupWMClass=//p' "$apps")
    check "the window's class ($class) is the menu entry's StartupWMClass ($wmclass)" test -n "$class" -a "$class" = "$wmclass"
  else skip "the window's class (apt install xdotool x11-utils)"; fi
else
  skip "the installed game's window (no DISPLAY)"
fi

check "installing again over it (an update) works" family "$folder/install.sh" --quiet
check "uninstall.sh removes it" family "$lib/uninstall.sh" --quiet
# The sound system's client keeps a runtime file of its own in ~/.config/pulse when the game opens sound; it is not
# Vortelim's, and any desktop already has it.
left=$(cd "$home" && find . -mindepth 1 | LC_ALL=C sort \
  | grep -vxE '\./\.local|\./\.local/share|\./\.local/share/vortelim(/.*)?|\./\.config|\./\.config/pulse(/.*)?')
check "only the player's data is left in the home${left:+ (left: $(echo $left))}" test -z "$left"
check "the player's data is still there" test -s "$home/.local/share/vortelim/settings.json"

odd="$tmp/a home with spaces, \$dollars and \"quotes\""
mkdir -p "$odd"
odd_env=(env -u XDG_DATA_HOME "HOME=$odd" "PATH=$nodotnet")
"${odd_env[@]}" "$folder/install.sh" --quiet
odd_apps=$odd/.local/share/applications/$APP_ID.desktop
check "in a home named with spaces, \$ and quotes the menu entry still starts the launcher" \
  test "$(exec_of "$odd_apps")" = "$odd/.local/lib/vortelim/vortelim"
command -v desktop-file-validate >/dev/null && check "... and desktop-file-validate accepts it" desktop-file-validate "$odd_apps"
"${odd_env[@]}" "$odd/.local/lib/vortelim/uninstall.sh" --quiet
check "... and uninstalling there leaves nothing" test -z "$(find "$odd" -mindepth 1)"

prefix=$tmp/prefix
check "install.sh --prefix installs for everyone into a prefix" family "$folder/install.sh" --quiet --prefix "$prefix"
check "a prefix installation's launcher runs" test "$(family "$prefix/bin/vortelim" --version 2>&1)" = "vortelim $version"
check "uninstall.sh --prefix removes it" family "$prefix/lib/vortelim/uninstall.sh" --quiet --prefix "$prefix"
check "the prefix is empty again" test -z "$(find "$prefix" -mindepth 1 2>/dev/null)"

echo "package check: Windows (under wine)"
zipfile=$dist/vortelim-$version-win-x64.zip
if [ ! -f "$zipfile" ]; then
  if command -v zip >/dev/null; then bad "$zipfile is missing"; else skip "the Windows package (apt install zip)"; fi
elif ! command -v wine >/dev/null || ! command -v unzip >/dev/null; then
  skip "the Windows package under wine (apt install wine64 unzip)"
else
  unzip -q "$zipfile" -d "$tmp/win"
  check "the zip holds Vortelim.exe and the Windows raylib, SkiaSharp and HarfBuzzSharp libraries" \
    test -f "$tmp/win/Vortelim/Vortelim.exe" -a -f "$tmp/win/Vortelim/raylib.dll" -a -f "$tmp/win/Vortelim/libSkiaSharp.dll" \
    -a -f "$tmp/win/Vortelim/libHarfBuzzSharp.dll"
  # The .NET runtime's W^X double mapping aborts under wine; turning it off changes nothing the game does.
  win_summary=$(cd "$tmp" && WINEPREFIX=$tmp/wine WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml=" \
    DOTNET_EnableWriteXorExecute=0 timeout 900 wine "$tmp/win/Vortelim/Vortelim.exe" --headless --autoplay \
    --quit-after-tournament --seed 3 --data-dir 'Z:'"${tmp//\//\\}"'\win-data' 2>/dev/null | summary)
  check "Vortelim.exe's seeded tournament under wine equals the Linux package's ($win_summary)" \
    test -n "$win_summary" -a "$win_summary" = "$linux_summary"
  command -v wineserver >/dev/null && WINEPREFIX=$tmp/wine wineserver -k 2>/dev/null
fi

echo "package check: $passed passed, $failed failed, $skipped skipped"
echo "$passed passed, $failed failed"
[ $failed = 0 ]
