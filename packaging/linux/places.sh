# Read by install.sh and uninstall.sh (". places.sh"), so both agree on the options and on where each part of an
# installation goes: the program's folder (libdir), the launcher's link (bindir), the menu entry, icons and metainfo
# (datadir), and the folder nothing is removed above (base).
prefix=${PREFIX:-}
quiet=0
me=${0##*/}
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "$me: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    -q|--quiet) quiet=1; shift ;;
    -h|--help) awk 'NR > 1 && /^#/ { sub(/^# ?/, ""); print; next } NR > 1 { exit }' "$0"; exit 0 ;;
    *) echo "$me: unknown option $1 (try --help)" >&2; exit 2 ;;
  esac
done
say() { [ "$quiet" = 1 ] || echo "$@"; }

if [ -n "$prefix" ]; then
  case "$prefix" in /*) ;; *) prefix=$(pwd)/$prefix ;; esac
  base=$prefix bindir=$prefix/bin libdir=$prefix/lib/vortelim datadir=$prefix/share
else
  [ -n "${HOME:-}" ] || { echo "$me: HOME is not set" >&2; exit 1; }
  base=$HOME bindir=$HOME/.local/bin libdir=$HOME/.local/lib/vortelim datadir=${XDG_DATA_HOME:-$HOME/.local/share}
  case "$datadir" in /*) ;; *) datadir=$HOME/.local/share ;; esac  # XDG: a relative path is ignored
fi
