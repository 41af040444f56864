#!/usr/bin/env bash
# Release archives under dist/: one self-contained program per system, with the icon drawn by
# the game itself, the licences and a read-me for players.
#   tools/release.sh                 linux-x64, win-x64, osx-arm64 and osx-x64
#   tools/release.sh linux-x64 ...   only those
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
root="$PWD"
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
        *) echo "release.sh: unknown system '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
    esac
done

version="$(dotnet msbuild src/desktop -getProperty:Version </dev/null)"
[[ "$version" =~ ^[0-9A-Za-z.+-]+$ ]] || { echo "release.sh: odd version '$version'" >&2; exit 1; }
work="$(mktemp -d "${TMPDIR:-/tmp}/salon-release.XXXXXX")"
trap 'rm -rf "$work"' EXIT
mkdir -p dist

echo "== icons"
dotnet run --project src/desktop -c Release -- --write-icons "$work/icons" </dev/null

# The read-me, licences and font licence every archive carries, into $1.
add_papers() {
    sed "s|@VERSION@|$version|" packaging/PLAYERS.txt > "$1/README.txt"
    cp packaging/LICENSE.txt "$1/LICENSE.txt"
    cp src/desktop/assets/fonts/OFL.txt "$1/OFL.txt"
}

stage_linux() {
    local out="$1" program="$2"
    cp -R "$program/." "$out/"
    mkdir -p "$out/icons"
    for size in 16 32 48 64 128 256 512; do cp "$work/icons/png/salon-days-$size.png" "$out/icons/"; done
    cp packaging/linux/salon-days.desktop packaging/linux/install.sh packaging/linux/uninstall.sh "$out/"
}

stage_macos() {
    local out="$1" program="$2" contents="$1/Salon Days.app/Contents"
    mkdir -p "$contents/MacOS" "$contents/Resources"
    cp -R "$program/." "$contents/MacOS/"
    cp "$work/icons/salon-days.icns" "$contents/Resources/"
    sed "s|@VERSION@|$version|" packaging/macos/Info.plist > "$contents/Info.plist"
}

for rid in "${rids[@]}"; do
    echo "== $rid"
    name="SalonDays-$version-$rid"
    program="$work/publish-$rid"
    dotnet publish src/desktop -c Release -r "$rid" -o "$program" -p:SalonIcon="$work/icons/salon-days.ico" </dev/null
    out="$work/$name"
    mkdir -p "$out"
    case "$rid" in
        linux-*) stage_linux "$out" "$program" ;;
        osx-*) stage_macos "$out" "$program" ;;
        win-*) cp -R "$program/." "$out/" ;;
    esac
    add_papers "$out"
    case "$rid" in
        linux-*)
            rm -f "dist/$name.tar.gz"
            tar -C "$work" --owner=0 --group=0 -czf "dist/$name.tar.gz" "$name" ;;
        *)
            rm -f "dist/$name.zip"
            (cd "$work" && zip -qry "$root/dist/$name.zip" "$name") ;;
    esac
    ls -l dist/"$name".*
done
