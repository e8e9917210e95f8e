#!/usr/bin/env bash
# Makes the packages a family downloads, into dist/, each with the game and everything it needs (no .NET on the
# player's computer):
#
#   packaging/pack.sh [RID...]      default: linux-x64 win-x64 osx-arm64 osx-x64
#
#   linux-x64    vortelim-VERSION-linux-x64.tar.gz: compiled to native code (NativeAOT, needs clang and zlib1g-dev;
#                without clang a self-contained trimmed build), launcher, install.sh, uninstall.sh, menu entry,
#                icons, AppStream metainfo
#   win-x64      vortelim-VERSION-win-x64.zip: Vortelim\Vortelim.exe with its icon and version, self-contained
#   osx-arm64,   vortelim-VERSION-osx-ARCH.zip: Vortelim.app with Info.plist and icon, self-contained
#   osx-x64
#
# Windows and macOS builds are self-contained, trimmed and compiled ahead of time for their runtime (ReadyToRun):
# native compilation only targets the operating system it runs on. linux-arm64 cannot be made: Raylib-cs ships no
# raylib for it.
#
# VORTELIM_SCREENSHOT_URL sets where the AppStream screenshots (packaging/screenshots) are published.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
here=$root/packaging

APP_ID=com.vortelim.Vortelim
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n1)
[ -n "$version" ] || { echo "pack.sh: no <Version> in Directory.Build.props" >&2; exit 1; }
# The release date is the day the version was set; archives carry the last commit's time, so the same commit makes
# the same files.
release_date=$(git -C "$root" log -1 --format=%cs -- Directory.Build.props 2>/dev/null || true)
[ -n "$release_date" ] || release_date=$(date -u +%F)
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)}
screenshot_url=${VORTELIM_SCREENSHOT_URL:-https://vortelim.com/screenshots/$version}

dist=$root/dist
work=$dist/.work
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64|win-x64|osx-arm64|osx-x64) ;;
    linux-arm64) echo "pack.sh: linux-arm64 cannot be made: Raylib-cs 7.0.2 ships no raylib for it" >&2; exit 1 ;;
    *) echo "pack.sh: unknown runtime '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done
for rid in "${rids[@]}"; do
  case "$rid" in win-*|osx-*) command -v zip >/dev/null || { echo "pack.sh: the $rid package needs zip (apt install zip)" >&2; exit 1; } ;; esac
done
mkdir -p "$dist" "$work"

step() { echo "pack: $*"; }

# Every file of a package gets the same time, so archives of the same commit are the same.
settle() { find "$1" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +; }

icons=$work/icons
step "drawing the icon"
dotnet run --project "$here/IconTool" -c Release -v q -- "$root/src/Vortelim.Game/Content/Art/icone.svg" "$icons" >/dev/null

# publish RID OUT: the game for one runtime into OUT, without debugging symbols.
publish() {
  local rid=$1 out=$2
  local args=(-c Release -r "$rid" -o "$out" -v q --nologo)
  if [ "$rid" = linux-x64 ] && [ "$(uname -s)-$(uname -m)" = Linux-x86_64 ] && command -v clang >/dev/null \
     && [ -e /usr/include/zlib.h ]; then
    args+=(-p:PublishAot=true)
  else
    [ "$rid" = linux-x64 ] && step "no clang or zlib here: a self-contained build instead of a native one (apt install clang zlib1g-dev)"
    args+=(--self-contained -p:PublishTrimmed=true -p:PublishReadyToRun=true)
  fi
  [ "${rid%%-*}" = win ] && args+=("-p:VortelimIcon=$icons/vortelim.ico")
  rm -rf "$out"
  dotnet publish "$root/src/Vortelim/Vortelim.csproj" "${args[@]}" >"$work/publish-$rid.log" 2>&1 \
    || { cat "$work/publish-$rid.log" >&2; echo "pack.sh: the $rid build failed" >&2; exit 1; }
  find "$out" \( -name '*.pdb' -o -name '*.dbg' \) -delete
  local lib
  for lib in raylib SkiaSharp HarfBuzzSharp; do
    if ! ls "$out" | grep -qiE "^(lib)?$lib\.(so|dll|dylib)$"; then
      echo "pack.sh: the $rid build has no native $lib library" >&2; exit 1
    fi
  done
}

fill() { # fill TEMPLATE OUT: the template with this build's names, version and dates
  sed -e "s|@APP_ID@|$APP_ID|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$release_date|g" \
      -e "s|@SCREENSHOT_URL@|$screenshot_url|g" "$1" >"$2"
}

linux_package() {
  local rid=$1 name=vortelim-$version-$1
  local stage=$work/$rid/$name
  rm -rf "$work/$rid"
  mkdir -p "$stage/share/icons"
  step "$rid: building"
  publish "$rid" "$stage/app"
  cp "$here/linux/vortelim" "$stage/vortelim"
  fill "$here/linux/install.sh" "$stage/install.sh"
  cp "$here/linux/uninstall.sh" "$here/linux/places.sh" "$stage/"
  chmod 755 "$stage/vortelim" "$stage/install.sh" "$stage/uninstall.sh"
  fill "$here/linux/vortelim.desktop.in" "$stage/share/vortelim.desktop.in"
  fill "$here/linux/metainfo.xml.in" "$stage/share/$APP_ID.metainfo.xml"
  cp "$root/src/Vortelim.Game/Content/Art/icone.svg" "$stage/share/icons/$APP_ID.svg"
  local s
  for s in 48 64 128 256 512; do cp "$icons/${s}x$s.png" "$stage/share/icons/${s}x$s.png"; done
  settle "$stage"
  tar -C "$work/$rid" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -cf - "$name" \
    | gzip -9 -n >"$dist/$name.tar.gz"
}

windows_package() {
  local rid=$1 name=vortelim-$version-$1
  local stage=$work/$rid/Vortelim
  rm -rf "$work/$rid"
  step "$rid: building"
  publish "$rid" "$stage"
  mv "$stage/vortelim.exe" "$stage/Vortelim.exe"
  settle "$stage"
  rm -f "$dist/$name.zip"
  (cd "$work/$rid" && find Vortelim -print | LC_ALL=C sort | zip -q -X -9 "$dist/$name.zip" -@)
}

macos_package() {
  local rid=$1 name=vortelim-$version-$1
  local app=$work/$rid/Vortelim.app
  rm -rf "$work/$rid"
  mkdir -p "$app/Contents/Resources"
  step "$rid: building"
  publish "$rid" "$app/Contents/MacOS"
  fill "$here/macos/Info.plist.in" "$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  cp "$icons/vortelim.icns" "$app/Contents/Resources/vortelim.icns"
  settle "$app"
  rm -f "$dist/$name.zip"
  (cd "$work/$rid" && find Vortelim.app -print | LC_ALL=C sort | zip -q -X -y -9 "$dist/$name.zip" -@)
}

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-*) linux_package "$rid" ;;
    win-*) windows_package "$rid" ;;
    osx-*) macos_package "$rid" ;;
  esac
done

echo "pack: packages in $dist"
for rid in "${rids[@]}"; do
  for f in "$dist"/vortelim-"$version"-"$rid".*; do
    [ -f "$f" ] && awk -v n="$(basename "$f")" -v b="$(stat -c %s "$f")" 'BEGIN { printf "  %-40s %6.1f MB (%d bytes)\n", n, b / 1e6, b }'
  done
done
