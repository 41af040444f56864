#!/usr/bin/env bash
# Rebuilds src/desktop/assets/fonts/SalonSans-{Regular,Bold}.otf: the Simplified Chinese
# face of Noto Sans CJK, cut down to ASCII, tools/font/extra-chars.txt and every
# character in the string literals of src/**/*.cs. Run it after adding texts.
#   needs: apt-get install fonts-noto-cjk fonttools
#   usage: tools/font/make-font.sh [NOTO_CJK_DIR]   (default /usr/share/fonts/opentype/noto)
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
noto_dir="${1:-/usr/share/fonts/opentype/noto}"
copyright=/usr/share/doc/fonts-noto-cjk/copyright

for needed in "$noto_dir/NotoSansCJK-Regular.ttc" "$noto_dir/NotoSansCJK-Bold.ttc" "$copyright"; do
    if [[ ! -f "$needed" ]]; then
        echo "make-font: $needed not found (apt-get install fonts-noto-cjk)" >&2
        exit 1
    fi
done

# Debian's fonttools belongs to the system python, which may not be first on PATH.
python=""
for candidate in python3 /usr/bin/python3; do
    if command -v "$candidate" >/dev/null && "$candidate" -c 'import fontTools.subset' 2>/dev/null; then
        python="$candidate"
        break
    fi
done
if [[ -z "$python" ]]; then
    echo "make-font: no python3 with fontTools (apt-get install fonttools)" >&2
    exit 1
fi

"$python" "$repo/tools/font/make_font.py" --repo "$repo" --noto-dir "$noto_dir" --copyright "$copyright"
