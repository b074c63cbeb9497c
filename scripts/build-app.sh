#!/usr/bin/env bash
# Builds the app into out/app with its own assemblies and their libraries compiled ahead of time
# (ReadyToRun), so a start spends no time compiling them; prints the path of the app to run.
# Where the ahead-of-time compiler cannot be had (no package source), the plain build is used.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
project="$here/src/Brickplan.Desktop/Brickplan.Desktop.csproj"
rid="$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')"
if dotnet publish "$project" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
    -o "$here/out/app" -nologo -v quiet -clp:NoSummary >&2; then
    echo "$here/out/app/Brickplan.Desktop.dll"
else
    echo "note: the ahead-of-time build failed; starting the plain build" >&2
    dotnet build "$project" -c Release -nologo -v quiet -clp:NoSummary >&2
    echo "$here/src/Brickplan.Desktop/bin/Release/net10.0/Brickplan.Desktop.dll"
fi
