#!/usr/bin/env bash
# Saves a picture of every screen and phase of the game into docs/screenshots/, for the README.
# Each run below starts the desktop program under xvfb-run at 1280x720 with a fixed seed (so the
# same frames show the same moment every time) and saves the frames it names; the pictures are
# then scaled to 640x360 with a 256-colour palette (the flat art keeps well and the whole set stays
# a few MB). Runs go side by side, four at a time.
#
# usage: tools/screenshots.sh [--full DIR] [RUN...]
#   --full DIR  also keeps the 1280x720 originals in DIR
#   RUN...      only these runs (by name, see below) and their pictures; the others stay as they are
# BIN=path/to/Salon.Desktop.dll skips the build. Needs xvfb-run and ImageMagick (convert).
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
full=""
if [[ ${1:-} == --full ]]; then full=${2:?--full needs a folder}; shift 2; fi
only=("$@")
for tool in xvfb-run convert; do
  command -v "$tool" >/dev/null || { echo "screenshots: $tool is missing (apt-get install xvfb imagemagick)" >&2; exit 1; }
done
if [[ -z "${BIN:-}" ]]; then
  dotnet build src/desktop -c Release -nologo -v quiet >/dev/null
  BIN=src/desktop/bin/Release/net10.0/Salon.Desktop.dll
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One run: its name, the program's options, then FRAME=PICTURE for each picture it saves.
# The frame counts were read off runs with these seeds; after a change of timing, look again.
runs=(
  # A fresh install: the start-up scene, then level 1 (colouring, washing) and level 2
  # (trimming, ironing) played by the autoplay player through the pointer.
  "play|--autoplay|4=01-start-up 12=02-colouring-list 600=03-colouring-painting 1740=04-washing-shampoo 2020=05-washing-rinse 2260=12-celebration 2380=13-scoring 3137=06-trimming-cut-choice 3300=07-trimming 4380=08-ironing"
  "hub|--demo hub --channel common|150=10-hub-customer-walking-in 450=11-hub-request-bubble"
  "vip|--demo vip --channel common|450=19-vip-offer"
  "accessory|--demo accessory --channel common|600=09a-finishing-accessory"
  "extension|--demo extension --channel common|600=09b-finishing-extension"
  "props|--demo props --channel common|600=09c-finishing-props"
  "extensionvip|--demo extensionvip --channel common|600=09d-finishing-vip-extension"
  "rewards|--demo rewards --channel common|930=14-item-reveal"
  "rewardsday|--demo rewardsday --channel common|930=15-tool-reveal 1230=16-tip-jar 1590=20-salon-upgrades-after-the-day"
  "screens|--demo screens --channel common|450=21-salon-upgrades 750=22-tools-gloves 900=23-tools-aprons 1050=23b-tools-sprinklers 1350=24-collection-cuts 1500=25-collection-dyes 1650=26-collection-snapshots 1950=27-settings 2250=28-exit-panel"
  "ads|--demo ads|450=17-advert-rewarded-video 630=18-advert-interstitial"
)

shoot() {
  local name=$1 options=$2 pictures=$3 last=0 pair frame
  local args=(--seed 1 --data-dir "$work/data-$name")
  for pair in $pictures; do
    frame=${pair%%=*}
    args+=(--screenshot-at "$frame=$work/${pair#*=}.png")
    ((frame > last)) && last=$frame
  done
  # shellcheck disable=SC2086 # the options are words
  if ! xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$BIN" $options "${args[@]}" --frames "$last" >"$work/$name.log" 2>&1; then
    echo "screenshots: the $name run failed:" >&2
    tail -5 "$work/$name.log" >&2
    return 1
  fi
}

wanted() { ((${#only[@]} == 0)) || [[ " ${only[*]} " == *" $1 "* ]]; }

pids=()
for run in "${runs[@]}"; do
  IFS='|' read -r name options pictures <<<"$run"
  wanted "$name" || continue
  while (($(jobs -rp | wc -l) >= 4)); do wait -n || true; done
  shoot "$name" "$options" "$pictures" &
  pids+=($!)
done
failed=0
for pid in "${pids[@]}"; do wait "$pid" || failed=1; done

mkdir -p "$out"
# A whole new set leaves no picture of an earlier one behind.
((${#only[@]} == 0)) && rm -f "$out"/*.png
[[ -n $full ]] && mkdir -p "$full"
for run in "${runs[@]}"; do
  IFS='|' read -r name _ pictures <<<"$run"
  wanted "$name" || continue
  for pair in $pictures; do
    picture=${pair#*=}
    if [[ ! -f $work/$picture.png ]]; then
      echo "screenshots: no picture $picture" >&2
      failed=1
      continue
    fi
    [[ -n $full ]] && cp "$work/$picture.png" "$full/"
    convert "$work/$picture.png" -resize 640x360 -strip -colors 256 "$out/$picture.png"
  done
done
du -ch "$out"/*.png | tail -1
exit $failed
