#!/usr/bin/env bash
# Makes the README's pictures again: each is the program's own last frame (--screenshot), taken on a virtual display
# after a few taps where the picture shows play rather than a menu. Run from the repository's root.
# Needs: Xvfb, xdotool, ImageMagick (apt-get install -y xvfb xdotool imagemagick).
set -eu
out=docs/images; bin="${TMPDIR:-/tmp}/playhub-pictures"; data="$bin/data"
dotnet build src/PlayHub -c Release -o "$bin" -v q >/dev/null

# shot NAME FRAMES "GAME OPTIONS" [ACTION ...]: ACTION is "tap X Y AT" or "hold X Y AT SECONDS" (window fractions,
# seconds after the window appears).
shot() {
  local name=$1 frames=$2 opts=$3; shift 3
  local n=140; while [ -e "/tmp/.X$n-lock" ]; do n=$((n+1)); done
  Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & local xpid=$!
  sleep 1
  rm -rf "$data"
  # shellcheck disable=SC2086
  DISPLAY=":$n" dotnet "$bin/PlayHub.dll" --data-dir "$data" --size 540x960 $opts --frames "$frames" \
    --screenshot "$bin/$name.png" >/dev/null 2>&1 & local gpid=$!
  local win; win=$(DISPLAY=":$n" timeout 60 xdotool search --sync --onlyvisible --name PlayHub | head -n 1)
  local start=$SECONDS
  for action in "$@"; do
    set -- $action
    while [ $((SECONDS - start)) -lt "$4" ]; do sleep 0.2; done
    local x=$(awk -v f="$2" 'BEGIN{printf "%d", f*540}') y=$(awk -v f="$3" 'BEGIN{printf "%d", f*960}')
    DISPLAY=":$n" xdotool mousemove --window "$win" "$x" "$y" mousedown 1
    sleep "${5:-0.15}"; DISPLAY=":$n" xdotool mouseup 1
  done
  wait "$gpid"; kill "$xpid"
  convert "$bin/$name.png" -resize 270x480 -strip -colors 192 "$out/$name.png"
}

shot hub 420 ""
shot redlight 900 "--stage 1" "tap 0.5 0.8 7" "hold 0.5 0.7 9 4"
shot glassbridge 900 "--stage 4" "tap 0.5 0.8 7"
shot colourtiles 1000 "--stage 20" "tap 0.5 0.8 7"
shot smasher 900 "--game smasher" "tap 0.5 0.8 7"
shot runner 540 "--game runner" "tap 0.5 0.76 7"
shot merge 700 "--game merge"
