#!/usr/bin/env bash
# Draws every ready-made plan headlessly and keeps the app's own plan picture of each for the plan gallery.
# Needs a built app (dotnet build Brickplan.slnx).
set -eu

root="$(cd "$(dirname "$0")/.." && pwd)"
app="$root/src/Brickplan.Desktop/bin/Debug/net10.0/Brickplan.Desktop.dll"
out="$root/src/Brickplan/assets/autoplan/gallery"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# One run per plan, all at once: variant N is drawn after N - 1 presses of regenerate, then the
# picture button frames the finished plan alone at the run's screen size.
picture() {
    local group=$1 variant=$2 run="$work/${1}_${2}"
    mkdir -p "$run"
    {
        echo "call IntroScreen.FinshiedScreen"
        echo "call openAiMap"
        echo "call FourMarlaAuto $group"
        for ((i = 1; i < variant; i++)); do
            echo "wait 85"
            echo "call AiMap.RegenrateButton"
        done
        echo "wait 85"
        echo "call ScreenShort.TakeScreenShort"
        echo "frames 3"
    } >"$run/script.txt"
    dotnet "$app" --headless --script "$run/script.txt" --data-dir "$run/data" --screen 340x480 >"$run/log.txt" 2>&1
    cp "$run/data/Pictures/myappphoto/screebshort.png" "$out/plan_${group}_${variant}.png"
}

for group in 4 5 6 7; do
    for variant in 1 2 3 4 5 6; do
        picture "$group" "$variant" &
    done
done
wait
ls -l "$out"
