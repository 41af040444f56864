#!/usr/bin/env bash
# Start-up and memory of the game next to the bare window (--empty), taken in turn round after
# round so a busy machine slows them all alike: the first frame and the game ready after its
# loading screen (milliseconds from the process start), with a cold texture cache (a new data
# folder) and a warm one (the same folder again), and the resident memory at the end of the run.
# "hub" is the hub scene (--demo hub) on a warm cache.
#
# usage: tools/bench-startup.sh [RUNS] [FRAMES]      (defaults: 5 runs of 120 frames)
# BIN=path/to/Salon.Desktop.dll skips the build. BASE=path/to/another/Salon.Desktop.dll (say, a
# build of main) runs that one too, in the same rounds, and shows both for a before/after
# comparison; the runs of a round go in a new random order each time, as a fixed order favours
# some of them on a busy machine. Without a DISPLAY it runs under xvfb-run.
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

bins=("$BIN")
labels=(-)
if [[ -n "${BASE:-}" ]]; then bins=("$BASE" "$BIN"); labels=(before after); fi

run() {
  local bin=$1; shift
  if [[ -n "${DISPLAY:-}" ]]; then dotnet "$bin" "$@"
  else xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$bin" "$@"; fi
}

# One kind of run of one build in one round; its bench line lands in $work/KIND.LABEL.ROUND.
measure() {
  local k=$1 kind=$2 round=$3 bin=${bins[$1]} label=${labels[$1]}
  local args=(--frames "$frames" --bench --seed 1)
  case $kind in
    empty) args=(--empty --frames "$frames") ;;
    cold) args+=(--data-dir "$work/cold-$k-$round") ;;
    warm) args+=(--data-dir "$work/warm-$k") ;;
    hub) args+=(--demo hub --data-dir "$work/hub-$k") ;;
  esac
  run "$bin" "${args[@]}" 2>/dev/null | grep '^bench:' | head -1 >"$work/$kind.$label.$round" || true
  rm -rf "$work/cold-$k-$round"
}

# One run of each build first fills the caches the warm runs read.
for k in "${!bins[@]}"; do
  measure "$k" warm 0
  measure "$k" hub 0
done
for ((round = 1; round <= runs; round++)); do
  while read -r k kind; do measure "$k" "$kind" "$round"
  done < <(for k in "${!bins[@]}"; do for kind in empty cold warm hub; do echo "$k $kind"; done; done | shuf)
done

python3 - "$work" "$runs" "$(IFS=,; echo "${labels[*]}")" <<'PY'
import re, statistics, sys
work, runs, labels = sys.argv[1], int(sys.argv[2]), sys.argv[3].split(",")
patterns = {"first": r"first frame (\d+) ms after start", "ready": r"ready (\d+) ms after start", "memory": r"resident memory (\d+) MB"}
def cell(values):
    if not values: return "-"
    return f"{statistics.median(values):.0f} ({min(values):.0f}-{max(values):.0f})" if len(values) > 1 else f"{values[0]:.0f}"
heads = ["run", "build", "first frame ms", "ready ms", "resident MB"]
rows = []
for name in ["empty", "cold", "warm", "hub"]:
    for label in labels:
        found = {c: [] for c in patterns}
        for r in range(1, runs + 1):
            try: text = open(f"{work}/{name}.{label}.{r}").read()
            except OSError: continue
            for c, p in patterns.items():
                m = re.search(p, text)
                if m: found[c].append(float(m.group(1)))
        rows.append([name, label] + [cell(found[c]) for c in patterns])
if labels == ["-"]: heads, rows = heads[:1] + heads[2:], [r[:1] + r[2:] for r in rows]
widths = [max(len(str(x)) for x in col) for col in zip(heads, *rows)]
for row in [heads, ["-" * w for w in widths]] + rows:
    print("  ".join(str(x).ljust(w) for x, w in zip(row, widths)))
print(f"{runs} runs each, median over the runs (range in brackets); times from the process start")
PY
