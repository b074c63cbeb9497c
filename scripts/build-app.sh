#!/usr/bin/env bash
# Builds the app into out/app with its own runtime, the runtime and the app compiled ahead of time
# together into one image (ReadyToRun, composite), so a start spends next to no time compiling:
# the framework's generic code over the app's own types is compiled too, which it cannot be when
# each assembly is compiled alone. Prints the path of the app to run: an executable, or a .dll for
# dotnet to run. The first build, and each one after the app's code changed, takes half a minute or
# so; one with nothing changed, a second or two. Where the ahead-of-time compiler cannot be had
# (no package source), the plain build is used.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
project="$here/src/Brickplan.Desktop/Brickplan.Desktop.csproj"
rid="$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')"
# Intermediate files of their own, so a publish of another kind in obj/ never mixes with them.
if dotnet publish "$project" -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -p:IntermediateOutputPath=obj/app/ \
    -o "$here/out/app" -nologo -v quiet -clp:NoSummary >&2; then
    echo "$here/out/app/Brickplan.Desktop"
else
    echo "note: the ahead-of-time build failed; starting the plain build" >&2
    dotnet build "$project" -c Release -nologo -v quiet -clp:NoSummary >&2
    echo "$here/src/Brickplan.Desktop/bin/Release/net10.0/Brickplan.Desktop.dll"
fi
