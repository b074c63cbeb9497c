#!/usr/bin/env bash
# Installs what the window, the fonts of every interface language and the report checks need.
# As root it uses apt-get; otherwise it says what is missing and carries on.
set -u

packages=(xvfb xauth libgl1-mesa-dri libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-liberation2 poppler-utils)
missing=()
for package in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
    echo "Installing ${missing[*]} ..."
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq >/dev/null 2>&1 || true
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null 2>&1 \
        || echo "warning: could not install ${missing[*]}; window and font checks may be skipped" >&2
else
    echo "note: not root, so not installing ${missing[*]}; window and font checks may be skipped" >&2
fi
exit 0
