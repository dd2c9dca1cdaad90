#!/usr/bin/env bash
# Builds the two downloads for a trainer into the folder given (default dist/):
#   tulvo-windows-x64-VERSION.zip  the Windows folder; unzip it and start Tulvo.Desktop.exe
#   tulvo_VERSION_amd64.deb        the Debian package: /opt/tulvo, the tulvo command, a menu entry
# Both are published self-contained and compiled ahead of time, so a laptop needs no .NET.
# VERSION is the one in Directory.Build.props. Needs the .NET SDK, zip and dpkg-deb.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-dist}")
version=$(dotnet msbuild src/Tulvo.Desktop -getProperty:Version -nologo)
work=$(mktemp -d /tmp/tulvo-package.XXXXXX)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

publish() { # RID FOLDER
  # Build nodes of its own: a node shared with other builds on the machine can be stopped under it.
  dotnet publish src/Tulvo.Desktop -c Release -r "$1" --self-contained -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -nodeReuse:false -nologo -v quiet -o "$2"
  # The native libraries' debug symbols are a hundred megabytes that no player uses.
  rm -f "$2"/lib*.pdb
}

# Windows: the folder inside the zip carries the version too, so two versions unzip side by side.
windows="tulvo-windows-x64-$version"
publish win-x64 "$work/$windows"
rm -f "$out/$windows.zip"
(cd "$work" && zip -qr9 "$out/$windows.zip" "$windows")

# Debian: the folder under /opt/tulvo, a command that starts it, a menu entry and the game's icon.
root="$work/deb"
publish linux-x64 "$root/opt/tulvo"
install -d "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/icons/hicolor/256x256/apps" "$root/DEBIAN"
cat >"$root/usr/bin/tulvo" <<'EOF'
#!/bin/sh
exec /opt/tulvo/Tulvo.Desktop "$@"
EOF
chmod 755 "$root/usr/bin/tulvo"
install -m 644 content/pictures/app-icon.png "$root/usr/share/icons/hicolor/256x256/apps/tulvo.png"
cat >"$root/usr/share/applications/tulvo.desktop" <<'EOF'
[Desktop Entry]
Type=Application
Name=Tulvo
GenericName=Maternal and newborn care training
Comment=Training cases for health workers, in English and Hindi
Exec=tulvo
Icon=tulvo
Terminal=false
Categories=Education;MedicalSoftware;Game;
EOF
# What the published folder loads: the window (OpenGL, X11 through GLFW), Skia's fonts and pictures,
# the runtime's C++ library and TLS, and the speech engine. Sound and reminders work without theirs.
cat >"$root/DEBIAN/control" <<EOF
Package: tulvo
Version: $version
Architecture: amd64
Maintainer: Tulvo developers <tulvo@localhost>
Installed-Size: $(du -sk "$root" | cut -f1)
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, libssl3 | libssl1.1, libgl1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libfontconfig1, libfreetype6, espeak-ng
Recommends: libgl1-mesa-dri, libasound2, libnotify-bin
Section: education
Priority: optional
Description: training game for maternal and newborn health workers
 Clinical cases of mothers and newborns whose vital signs drift while a countdown
 runs, in English and Hindi. Progress is kept in ~/.local/share/tulvo.
EOF
deb="tulvo_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$out/$deb" >/dev/null

echo "$out/$windows.zip"
echo "$out/$deb"
