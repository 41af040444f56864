#!/usr/bin/env bash
# Times the play stage, the hub and every developer scene with --bench, several runs taken in
# turn (scene by scene, round after round) so that a busy machine slows them all alike, and
# prints one table: frame time median and 99th percentile, the empty frame of the same window,
# the ratio between the two medians and the pixels one frame shades (in 1280x720 screens), each
# the median over the runs with the runs' range.
#
# usage: tools/bench-frames.sh [RUNS] [FRAMES]      (defaults: 3 runs of 400 frames)
# BIN=path/to/Salon.Desktop.dll skips the build. BASE=path/to/another/Salon.Desktop.dll (say, a
# build of main) runs that one too, right before this one in every round, and shows both, for a
# before/after comparison on a busy machine. Without a DISPLAY it runs under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
frames=${2:-400}
if [[ -z "${BIN:-}" ]]; then
  dotnet build src/desktop -c Release -nologo -v quiet >/dev/null
  BIN=src/desktop/bin/Release/net10.0/Salon.Desktop.dll
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

bins=("$BIN")
labels=(-)
if [[ -n "${BASE:-}" ]]; then bins=("$BASE" "$BIN"); labels=(before after); fi

run() {
  local bin=$1; shift
  if [[ -n "${DISPLAY:-}" ]]; then dotnet "$bin" "$@"
  else xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$bin" "$@"; fi
}

# The play stage is where a fresh game opens; the demos are listed by --help.
scenes=(play)
while read -r name; do scenes+=("$name"); done < <(dotnet "$BIN" --help | awk '/^Demo scenes:/ {on=1; next} on && NF {print $1}')

for ((round = 1; round <= runs; round++)); do
  for scene in "${scenes[@]}"; do
    for k in "${!bins[@]}"; do
      args=(--frames "$frames" --bench --seed 1 --data-dir "$work/data-$scene-$k-$round")
      [[ $scene != play ]] && args+=(--demo "$scene")
      run "${bins[$k]}" "${args[@]}" 2>/dev/null | grep '^bench:' >"$work/$scene.${labels[$k]}.$round" || true
    done
  done
done

python3 - "$work" "$runs" "$(IFS=,; echo "${labels[*]}")" "${scenes[@]}" <<'PY'
import re, statistics, sys
work, runs, labels, scenes = sys.argv[1], int(sys.argv[2]), sys.argv[3].split(","), sys.argv[4:]
patterns = {
    "median": r"frames, median ([\d.]+) ms",
    "p99": r"frames, median [\d.]+ ms, 99th percentile ([\d.]+) ms",
    "steady": r"second half: median [\d.]+ ms, 99th percentile ([\d.]+) ms",
    "empty": r"empty frame median ([\d.]+) ms",
    "ratio": r"ratio ([\d.]+)x",
    "start": r"first frame (\d+) ms after start",
    "alloc": r"(\d+) bytes allocated per frame",
    "allocating": r"\((\d+) of \d+ frames allocated\)",
    "screens": r"pixels shaded \(([\d.]+) screens\)",
    "memory": r"resident memory (\d+) MB",
}
def cell(values, unit=""):
    if not values: return "-"
    mid = statistics.median(values)
    return f"{mid:.2f}{unit} ({min(values):.2f}-{max(values):.2f})" if len(values) > 1 else f"{mid:.2f}{unit}"
columns = ["median", "p99", "steady", "empty", "ratio", "screens", "start", "memory", "alloc", "allocating"]
heads = ["scene", "median ms", "p99 ms", "p99 2nd half ms", "empty ms", "ratio", "screens shaded", "first frame ms", "resident MB", "bytes/frame", "frames allocating"]
rows = []
for scene in scenes:
    for label in labels:
        found = {c: [] for c in columns}
        for r in range(1, runs + 1):
            try: text = open(f"{work}/{scene}.{label}.{r}").read()
            except OSError: continue
            for c in columns:
                m = re.search(patterns[c], text)
                if m: found[c].append(float(m.group(1)))
        name = scene if label == "-" else f"{scene} ({label})"
        rows.append([name] + [cell(found[c], "x" if c == "ratio" else "") for c in columns])
widths = [max(len(str(x)) for x in col) for col in zip(heads, *rows)]
for row in [heads, ["-" * w for w in widths]] + rows:
    print("  ".join(str(x).ljust(w) for x, w in zip(row, widths)))
print(f"{runs} runs of each scene, median over the runs (range in brackets)")
PY
