#!/usr/bin/env bash
# Draws every ready-made plan in the window and keeps a cropped picture of each for the plan gallery.
# Needs a built app (dotnet build Brickplan.slnx), xvfb-run and ImageMagick's convert.
set -eu

root="$(cd "$(dirname "$0")/.." && pwd)"
app="$root/src/Brickplan.Desktop/bin/Debug/net10.0/Brickplan.Desktop.dll"
out="$root/src/Brickplan/assets/autoplan/gallery"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# One window per plot group, all at once; each draws its six plans one after the other.
for group in 4 5 6 7; do
    script="$work/group$group.txt"
    {
        echo "call IntroScreen.FinshiedScreen"
        echo "call openAiMap"
        echo "call FourMarlaAuto $group"
        for variant in 1 2 3 4 5 6; do
            [ "$variant" -gt 1 ] && echo "call AiMap.RegenrateButton"
            echo "wait 85"
            echo "screenshot $work/plan_${group}_${variant}.png"
        done
    } >"$script"
    mkdir -p "$work/data$group"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --script "$script" --data-dir "$work/data$group" >"$work/log$group.txt" 2>&1 &
done
wait

# The plan sits in the middle of the view, clear of the tool column, the file name and the result card;
# trimming the plain grid around it leaves just the drawing with a small margin.
for shot in "$work"/plan_*.png; do
    convert "$shot" -crop 740x590+150+68 +repage -fuzz 12% -trim +repage \
        -bordercolor '#f6f7f9' -border 16 -resize '480x480>' -strip -colors 64 "$out/$(basename "$shot")"
done
ls -l "$out"
