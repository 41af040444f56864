#!/usr/bin/env bash
# Removes what install.sh put in place. Saves (~/.local/share/SalonDays) are left alone.
set -euo pipefail

: "${HOME:?HOME is not set}"
data="${XDG_DATA_HOME:-$HOME/.local/share}"

rm -f "$data/applications/salon-days.desktop"
rm -f "$data"/icons/hicolor/*/apps/salon-days.png
rm -rf "$HOME/.local/lib/salon-days"
if command -v update-desktop-database >/dev/null; then update-desktop-database "$data/applications" || true; fi

echo "Salon Days is uninstalled. Your saves are still in $data/SalonDays; delete that folder to remove them too."
