#!/bin/sh
# Installs Shellbrook for one user (default) or under a prefix:
#   ./install.sh                 the program in ~/.local/lib/shellbrook, a link in ~/.local/bin,
#                                the menu entry, metainfo and icons under ~/.local/share
#   ./install.sh --prefix DIR    the same under DIR (DIR/lib, DIR/bin, DIR/share)
#   ./install.sh --uninstall     removes what an install put there (saves and settings stay)
set -eu
here=$(cd "$(dirname "$0")" && pwd)
id=org.shellbrook.Shellbrook
prefix=
uninstall=no
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
    --uninstall) uninstall=yes; shift ;;
    -h|--help) sed -n '2,6p' "$0"; exit 0 ;;
    *) echo "install.sh: unknown option '$1' (try --help)" >&2; exit 2 ;;
  esac
done
if [ -n "$prefix" ]; then
  case "$prefix" in /*) ;; *) prefix=$(pwd)/$prefix ;; esac
  share=$prefix/share lib=$prefix/lib/shellbrook bin=$prefix/bin
else
  [ -n "${HOME:-}" ] || { echo "install.sh: HOME is not set; name a folder with --prefix" >&2; exit 2; }
  share=${XDG_DATA_HOME:-$HOME/.local/share} lib=$HOME/.local/lib/shellbrook bin=$HOME/.local/bin
fi
sizes="16 32 48 64 128 256 512"

if [ $uninstall = yes ]; then
  rm -rf "$lib"
  rm -f "$bin/shellbrook" "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
  for n in $sizes; do rm -f "$share/icons/hicolor/${n}x$n/apps/$id.png"; done
  echo "Shellbrook removed from $lib (your saves and settings are kept)"
  exit 0
fi

# The program folder is put in place whole: a copy beside it first, then one rename.
mkdir -p "$(dirname "$lib")" "$bin" "$share/applications" "$share/metainfo"
rm -rf "$lib.new"
cp -R "$here/shellbrook" "$lib.new"
rm -rf "$lib.old"
[ -e "$lib" ] && mv "$lib" "$lib.old"
mv "$lib.new" "$lib"
rm -rf "$lib.old"
ln -sf "$lib/shellbrook" "$bin/shellbrook"

# The menu starts the program by its full path: ~/.local/bin is not on every session's PATH.
exec_path=$(printf '%s' "$lib/shellbrook" | sed 's/[\\"`$]/\\\\&/g')
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
for n in $sizes; do
  mkdir -p "$share/icons/hicolor/${n}x$n/apps"
  cp "$here/share/icons/hicolor/${n}x$n/apps/$id.png" "$share/icons/hicolor/${n}x$n/apps/"
done
# Menus and icon themes notice new files sooner with their caches brought up to date, where the tools exist.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true
echo "Shellbrook installed in $lib; the menu entry is $share/applications/$id.desktop"
