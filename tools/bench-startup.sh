#!/usr/bin/env bash
# Start-up and memory of the game next to the bare window (--empty), taken in turn round after
# round so a busy machine slows them all alike: the first frame and the game ready after its
# loading screen (milliseconds from the process start), with a cold texture cache (a new data
# folder) and a warm one (the same folder again), and the resident memory at the end of the run.
# "hub" is the hub scene (--demo hub) on a warm cache.
#
# usage: tools/bench-startup.sh [RUNS] [FRAMES]      (defaults: 5 runs of 120 frames)
# BIN=path/to/Salon.Desktop.dll skips the build. Without a DISPLAY it runs under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
frames=${2:-120}
if [[ -z "${BIN:-}" ]]; then
  dotnet build src/desktop -c Release -nologo -v quiet >/dev/null
  BIN=src/desktop/bin/Release/net10.0/Salon.Desktop.dll
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

run() {
  if [[ -n "${DISPLAY:-}" ]]; then dotnet "$BIN" "$@"
  else xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$BIN" "$@"; fi
}

bench() { run "$@" --frames "$frames" --bench --seed 1 2>/dev/null | grep '^bench:' | head -1 || true; }

# One run first fills the cache the warm runs read.
bench --data-dir "$work/warm" >/dev/null
bench --demo hub --data-dir "$work/hub" >/dev/null
for ((round = 1; round <= runs; round++)); do
  run --empty --frames "$frames" 2>/dev/null | grep '^bench:' >"$work/empty.$round" || true
  bench --data-dir "$work/cold-$round" >"$work/cold.$round"
  bench --data-dir "$work/warm" >"$work/warm.$round"
  bench --demo hub --data-dir "$work/hub" >"$work/hub.$round"
done

python3 - "$work" "$runs" <<'PY'
import re, statistics, sys
work, runs = sys.argv[1], int(sys.argv[2])
patterns = {"first": r"first frame (\d+) ms after start", "ready": r"ready (\d+) ms after start", "memory": r"resident memory (\d+) MB"}
def cell(values):
    if not values: return "-"
    return f"{statistics.median(values):.0f} ({min(values):.0f}-{max(values):.0f})" if len(values) > 1 else f"{values[0]:.0f}"
heads = ["run", "first frame ms", "ready ms", "resident MB"]
rows = []
for name in ["empty", "cold", "warm", "hub"]:
    found = {c: [] for c in patterns}
    for r in range(1, runs + 1):
        try: text = open(f"{work}/{name}.{r}").read()
        except OSError: continue
        for c, p in patterns.items():
            m = re.search(p, text)
            if m: found[c].append(float(m.group(1)))
    rows.append([name] + [cell(found[c]) for c in patterns])
widths = [max(len(str(x)) for x in col) for col in zip(heads, *rows)]
for row in [heads, ["-" * w for w in widths]] + rows:
    print("  ".join(str(x).ljust(w) for x, w in zip(row, widths)))
print(f"{runs} runs each, median over the runs (range in brackets); times from the process start")
PY
