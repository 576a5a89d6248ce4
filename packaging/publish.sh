#!/usr/bin/env bash
# Makes self-contained Release builds of the game, without debug symbols:
#   packaging/publish.sh [--out DIR] [RID...]     (default: linux-x64 win-x64 osx-arm64, into out/publish)
# Each platform gets DIR/RID/shellbrook/; linux-x64 also gets DIR/shellbrook-VERSION-linux-x64.tar.gz, holding the
# program, the menu entry, the metainfo, the icons and install.sh. A platform the SDK can't build here is skipped
# with a note; linux-x64 must build.
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
out=$repo/out/publish
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] || { echo "publish.sh: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
    -h|--help) sed -n '2,6p' "$0"; exit 0 ;;
    -*) echo "publish.sh: unknown option '$1'" >&2; exit 2 ;;
    *) rids+=("$1"); shift ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
mkdir -p "$out"
out=$(cd "$out" && pwd)
id=org.shellbrook.Shellbrook
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

for rid in "${rids[@]}"; do
  dir=$out/$rid/shellbrook
  rm -rf "$out/$rid"
  echo "publishing $rid"
  # Its own build folders, so the working tree's builds (and the tests running from them) are left alone.
  if ! dotnet publish "$repo/src/Desktop/Shellbrook.Desktop.csproj" -c Release -r "$rid" --self-contained \
        --artifacts-path "$out/build" -p:DebugType=none -p:DebugSymbols=false -o "$dir" -v quiet -nologo; then
    if [ "$rid" = linux-x64 ]; then echo "publish.sh: the linux-x64 build failed" >&2; exit 1; fi
    echo "publish.sh: skipped $rid: the SDK could not build it on this machine"
    rm -rf "$out/$rid"
    continue
  fi
  find "$dir" -name '*.pdb' -delete
  echo "  $dir: $(find "$dir" -type f | wc -l) files, $(du -sh "$dir" | cut -f1)"

  [ "$rid" = linux-x64 ] || continue
  version=$("$dir/shellbrook" --version | awk '{print $2}')
  name=shellbrook-$version-linux-x64
  stage=$out/stage/$name
  rm -rf "$out/stage"
  mkdir -p "$stage/share/applications" "$stage/share/metainfo"
  cp -R "$dir" "$stage/shellbrook"
  cp "$repo/packaging/linux/$id.desktop" "$stage/share/applications/"
  cp "$repo/packaging/linux/$id.metainfo.xml" "$stage/share/metainfo/"
  for n in 16 32 48 64 128 256 512; do
    mkdir -p "$stage/share/icons/hicolor/${n}x$n/apps"
    cp "$repo/assets/icon/shellbrook-$n.png" "$stage/share/icons/hicolor/${n}x$n/apps/$id.png"
  done
  cp "$repo/packaging/linux/install.sh" "$stage/"
  tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name"
  rm -rf "$out/stage"
  echo "  $out/$name.tar.gz"
done
