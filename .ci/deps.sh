#!/bin/sh
# Installs what the window test and the game need on a fresh Debian machine: a virtual X server,
# the GL libraries Raylib loads, a TTF font and the sound library. Does nothing when all are present.
set -u
missing=""
command -v xvfb-run >/dev/null 2>&1 || missing="$missing xvfb xauth"
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || missing="$missing fonts-dejavu-core"
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || missing="$missing libgl1 libglx-mesa0 libgl1-mesa-dri"
ldconfig -p 2>/dev/null | grep -q 'libX11.so.6' || missing="$missing libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6"
ldconfig -p 2>/dev/null | grep -q 'libasound.so.2' || missing="$missing libasound2"
[ -z "$missing" ] && exit 0
if ! command -v apt-get >/dev/null 2>&1; then
  echo "deps: missing$missing and no apt-get here; install them with your package manager." >&2
  exit 0
fi
if [ "$(id -u)" -eq 0 ]; then
  run=""
elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
  run="sudo -n"
else
  echo "deps: missing$missing; install them as root (apt-get install$missing)." >&2
  exit 0
fi
echo "deps: installing$missing"
$run apt-get update -qq >/dev/null 2>&1 || true
DEBIAN_FRONTEND=noninteractive $run apt-get install -y -qq --no-install-recommends $missing >/dev/null 2>&1 \
  || echo "deps: apt-get could not install$missing" >&2
exit 0
