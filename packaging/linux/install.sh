#!/usr/bin/env bash
# Installs Salon Days for this user only: the program under ~/.local/lib/salon-days, a menu
# entry and the icon under ~/.local/share. Run it from the unpacked archive; uninstall.sh undoes it.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
: "${HOME:?HOME is not set}"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
prefix="$HOME/.local/lib/salon-days"

if [[ ! -x "$here/Salon.Desktop" ]]; then
    echo "install.sh: run me from the unpacked Salon Days folder (Salon.Desktop not found beside me)" >&2
    exit 1
fi

mkdir -p "$prefix"
cp -R "$here/Salon.Desktop" "$here/assets" "$here/uninstall.sh" "$prefix/"
for file in "$here"/*.txt; do cp "$file" "$prefix/"; done

for png in "$here"/icons/salon-days-*.png; do
    size="${png##*-}"
    size="${size%.png}"
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$data/icons/hicolor/${size}x${size}/apps/salon-days.png"
done

# A desktop entry's Exec takes a quoted path with \ " ` $ escaped and % doubled.
exec_path="$(printf '%s' "$prefix/Salon.Desktop" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')"
mkdir -p "$data/applications"
entry="$data/applications/salon-days.desktop"
{ cat "$here/salon-days.desktop"; printf 'Exec="%s"\n' "$exec_path"; } > "$entry.tmp"
mv "$entry.tmp" "$entry"
if command -v update-desktop-database >/dev/null; then update-desktop-database "$data/applications" || true; fi

echo "Salon Days is installed: find it in your applications menu, or run $prefix/Salon.Desktop"
