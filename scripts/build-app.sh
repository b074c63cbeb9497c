#!/usr/bin/env bash
# Builds the app into out/app with its own assemblies and their libraries compiled ahead of time
# (ReadyToRun), so a start spends no time compiling them; prints the path of the app to run.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rid="$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')"
dotnet publish "$here/src/Brickplan.Desktop/Brickplan.Desktop.csproj" -c Release -r "$rid" --self-contained false \
    -p:PublishReadyToRun=true -o "$here/out/app" -nologo -v quiet -clp:NoSummary >&2
echo "$here/out/app/Brickplan.Desktop.dll"
