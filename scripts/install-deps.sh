#!/usr/bin/env bash
# System packages the tests use: a virtual display with software OpenGL for the window tests,
# the speech engine, PostgreSQL for the game server's tests, Chromium (with a Devanagari font) for its pages'
# tests, and Wine and zip for building and trying the Windows download. Installs only what is missing; needs
# apt-get and root (or sudo).
set -u
wanted=()
command -v xvfb-run >/dev/null || wanted+=(xvfb xauth)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || wanted+=(libgl1-mesa-dri)
command -v espeak-ng >/dev/null || wanted+=(espeak-ng)
ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1 || wanted+=(postgresql)
# The browser the dashboard's page tests drive (Playwright downloads none of its own here).
[ -x /usr/bin/chromium ] || wanted+=(chromium)
fc-list 2>/dev/null | grep -qi devanagari || wanted+=(fonts-lohit-deva)
command -v wine64 >/dev/null || command -v wine >/dev/null || [ -x /usr/lib/wine/wine64 ] || wanted+=(wine64)
command -v zip >/dev/null || wanted+=(zip)
[ ${#wanted[@]} -eq 0 ] && exit 0
command -v apt-get >/dev/null || { echo "apt-get not found; missing: ${wanted[*]}"; exit 1; }
sudo=""
[ "$(id -u)" -eq 0 ] || sudo="sudo"
export DEBIAN_FRONTEND=noninteractive
$sudo apt-get update -qq >/dev/null && $sudo apt-get install -y -qq --no-install-recommends "${wanted[@]}" >/dev/null
