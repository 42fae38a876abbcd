#!/usr/bin/env bash
# A player's build for one desktop, self-contained (no .NET needed to play):
#   packaging/build.sh linux-x64 OUT    OUT holds `wildscope`, its menu entry and install.sh
#   packaging/build.sh win-x64 OUT      OUT holds `wildscope.exe`, with the game's icon in it
#   packaging/build.sh osx-arm64 OUT    OUT/Wildscope.app, a bundle with the game's icon
# Extra arguments go to `dotnet publish` (for instance -p:PublishSingleFile=true).
set -euo pipefail
cd "$(dirname "$0")/.."
[ $# -ge 2 ] || { echo "usage: packaging/build.sh RID OUT-DIR [dotnet publish arguments]" >&2; exit 2; }
rid=$1
out=$(realpath -m "$2")
shift 2
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

publish() {
  dotnet publish src/Wildscope.Desktop -c Release -r "$rid" --self-contained "$@"
}

# The icon is drawn by the game itself; the host's own build writes it as a PNG.
icon_png() {
  dotnet run -c Release --project src/Wildscope.Desktop -- --write-icon "$work/icon.png" >/dev/null
}

case $rid in
  linux-*)
    publish -o "$out" "$@"
    ;;
  win-*)
    icon_png
    python3 packaging/icon-files.py ico "$work/icon.png" "$work/wildscope.ico"
    publish -o "$out" -p:ApplicationIcon="$work/wildscope.ico" "$@"
    ;;
  osx-*)
    icon_png
    publish -o "$work/publish" "$@"
    app="$out/Wildscope.app/Contents"
    rm -rf "$out/Wildscope.app"
    mkdir -p "$app/MacOS" "$app/Resources"
    cp -R "$work/publish/." "$app/MacOS/"
    python3 packaging/icon-files.py icns "$work/icon.png" "$app/Resources/wildscope.icns"
    version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Wildscope.Desktop/Wildscope.Desktop.csproj)
    sed "s/VERSION/$version/g" packaging/macos/Info.plist >"$app/Info.plist"
    ;;
  *)
    echo "packaging/build.sh: no build for $rid (linux-x64, win-x64 or osx-arm64)" >&2
    exit 2
    ;;
esac
echo "$rid build: $(du -sh "$out" | cut -f1) in $out"
