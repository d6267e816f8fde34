#!/usr/bin/env bash
# Builds the installable package for Debian and Ubuntu: artifacts/deb/marlune_VERSION_amd64.deb.
# The app and the content service are published self-contained, so the computers it is installed on need
# no .NET; the package brings a menu entry, the app's icon in the menu sizes, and the content service as a
# systemd unit that stays off until an administrator enables it.
#
#   scripts/build-deb.sh [--out DIR] [--version X.Y.Z]
#
# Needs the .NET SDK and dpkg-deb. Paths are read from the folder the command was started in.
set -euo pipefail

here="$(cd "$(dirname "$0")/.." && pwd)"
out="$here/artifacts/deb"
version="1.0.0"
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$(realpath -m -- "${2:?--out needs a folder}")"; shift 2 ;;
    --version) version="${2:?--version needs a value}"; shift 2 ;;
    -h|--help) sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "Unknown option '$1'. Try --help." >&2; exit 2 ;;
  esac
done
# Debian versions start with a digit and hold only these characters; anything else would break the control file.
if ! [[ "$version" =~ ^[0-9][A-Za-z0-9.+~-]*$ ]]; then
  echo "--version wants a Debian version such as 1.2.0, not '$version'." >&2; exit 2
fi
for tool in dotnet dpkg-deb; do
  command -v "$tool" >/dev/null || { echo "build-deb.sh needs $tool." >&2; exit 1; }
done

package=marlune
arch=amd64
rid=linux-x64
prefix=/usr/lib/$package
work="$(mktemp -d "${TMPDIR:-/tmp}/marlune-deb.XXXXXX")"
trap 'rm -rf "$work"' EXIT
root="$work/root"

# Publishing from a copy leaves the work tree's own build outputs as they are.
echo "Copying the sources..."
mkdir -p "$work/src"
tar -C "$here" --exclude=./.git --exclude='*/bin' --exclude='*/obj' --exclude=./artifacts -cf - . | tar -C "$work/src" -xf -

publish() {
  echo "Publishing $1..."
  dotnet publish "$work/src/src/$1" -c Release -r "$rid" --self-contained true \
    -p:DebugType=none -p:GenerateDocumentationFile=false -v quiet -nologo -o "$2" >"$work/publish-$1.log" 2>&1 \
    || { cat "$work/publish-$1.log" >&2; exit 1; }
}
publish Marlune.Desktop "$root$prefix"
publish ContentServer "$root$prefix/content-service"

echo "Painting the icons..."
"$root$prefix/Marlune.Desktop" --write-icons "$root/usr/share/icons/hicolor" >/dev/null

install -d "$root/usr/bin" "$root/usr/share/applications" "$root/usr/lib/systemd/system" \
  "$root/etc/default" "$root/usr/share/doc/$package" "$root/DEBIAN"

cat >"$root/usr/bin/$package" <<EOF
#!/bin/sh
exec $prefix/Marlune.Desktop "\$@"
EOF
cat >"$root/usr/bin/$package-content-service" <<EOF
#!/bin/sh
exec $prefix/content-service/ContentServer "\$@"
EOF
chmod 755 "$root/usr/bin/$package" "$root/usr/bin/$package-content-service"

cat >"$root/usr/share/applications/$package.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Marlune
GenericName=Sea animals in 3D
Comment=Meet sea animals as animated 3D models, read their stories and build your own reef tank
Exec=$package
Icon=$package
Terminal=false
Categories=Education;Science;Biology;
Keywords=ocean;sea;fish;animals;reef;biology;
StartupWMClass=Marlune
EOF

# The content service: off until enabled, only reachable from this computer until the settings say otherwise.
cat >"$root/etc/default/$package-content" <<EOF
# Settings of the Marlune content service (systemctl enable --now $package-content).
# The folder it serves: translation files under lexora/ui and lexora/desc, pictures, objects and videos.
MARLUNE_CONTENT_DIR=$prefix/content-service/sample-content
# Where it listens. To serve the school's network, name this computer's address, e.g. http://0.0.0.0:5080,
# and point the app at it with MARLUNE_SERVER_URL.
MARLUNE_CONTENT_URLS=http://127.0.0.1:5080
EOF
cat >"$root/usr/lib/systemd/system/$package-content.service" <<EOF
[Unit]
Description=Marlune content service (fresh texts, pictures and videos for the Marlune app)
After=network.target

[Service]
Environment=MARLUNE_CONTENT_DIR=$prefix/content-service/sample-content
Environment=MARLUNE_CONTENT_URLS=http://127.0.0.1:5080
EnvironmentFile=-/etc/default/$package-content
ExecStart=$prefix/content-service/ContentServer --content \${MARLUNE_CONTENT_DIR} --urls \${MARLUNE_CONTENT_URLS}
Restart=on-failure
DynamicUser=yes
NoNewPrivileges=yes
ProtectSystem=strict
ProtectHome=read-only
PrivateTmp=yes
PrivateDevices=yes

[Install]
WantedBy=multi-user.target
EOF

cat >"$root/usr/share/doc/$package/copyright" <<EOF
Marlune desktop: an educational 3D app about sea animals.
The app, its models, pictures, sounds and texts are made by the Marlune project.
The .NET runtime inside is published by Microsoft under the MIT licence; raylib under the zlib licence.
EOF

echo "/etc/default/$package-content" >"$root/DEBIAN/conffiles"
cat >"$root/DEBIAN/postinst" <<'EOF'
#!/bin/sh
set -e
if [ "$1" = configure ] && [ -d /run/systemd/system ]; then
  systemctl daemon-reload >/dev/null 2>&1 || true
  # An administrator who enabled the service gets the new version running.
  if systemctl is-active --quiet marlune-content.service; then systemctl restart marlune-content.service || true; fi
fi
exit 0
EOF
cat >"$root/DEBIAN/prerm" <<'EOF'
#!/bin/sh
set -e
if [ "$1" = remove ] && [ -d /run/systemd/system ]; then
  systemctl stop marlune-content.service >/dev/null 2>&1 || true
fi
exit 0
EOF
cat >"$root/DEBIAN/postrm" <<'EOF'
#!/bin/sh
set -e
if [ -d /run/systemd/system ]; then systemctl daemon-reload >/dev/null 2>&1 || true; fi
if [ "$1" = purge ]; then rm -f /etc/systemd/system/multi-user.target.wants/marlune-content.service; fi
exit 0
EOF
chmod 755 "$root/DEBIAN/postinst" "$root/DEBIAN/prerm" "$root/DEBIAN/postrm"

# Mesa draws the window (software rendering where there is no GPU), ALSA plays the sound, ffmpeg the videos,
# espeak-ng speaks the narration; the rest is what the published .NET runtime and the window library load.
depends=(
  "libc6 (>= 2.31)" libgcc-s1 libstdc++6 zlib1g "libicu76 | libicu74 | libicu72 | libicu70" "libssl3 | libssl3t64"
  libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6
  "libasound2 | libasound2t64" ffmpeg espeak-ng
  fontconfig fonts-quicksand fonts-comfortaa fonts-dejavu-core fonts-noto-core
)
# Whatever the publish left behind, everyone may read the files and run what is meant to run.
chmod -R u+rwX,go+rX,go-w "$root"
installed_kb="$(du -sk --exclude=DEBIAN "$root" | cut -f1)"
cat >"$root/DEBIAN/control" <<EOF
Package: $package
Version: $version
Architecture: $arch
Maintainer: Marlune project <marlune@localhost>
Section: education
Priority: optional
Installed-Size: $installed_kb
Depends: $(IFS=,; echo "${depends[*]}" | sed 's/,/, /g')
Description: educational 3D app about sea animals
 Species cards come alive as animated 3D models, a library tells each
 species' story with narration, and a virtual tank lets children build
 their own reef. Works offline; an optional content service
 (marlune-content.service) hands fresh texts to the computers of a school.
EOF

mkdir -p "$out"
deb="$out/${package}_${version}_${arch}.deb"
echo "Packing..."
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "Built $deb ($(du -h "$deb" | cut -f1), $((installed_kb / 1024)) MB installed)."
