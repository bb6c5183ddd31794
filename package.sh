#!/usr/bin/env bash
# Makes the archives that players download, in artifacts/packages: for each desktop the game with the runtime and the
# native libraries that it needs, the README's part for players and the licences of what it ships.
# Usage: ./package.sh [linux-x64] [win-x64] [osx-arm64] [osx-x64]; without a name, all four.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"
source scripts/packages.sh

need_packages zip
runtimes=("$@")
((${#runtimes[@]})) || runtimes=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(dotnet msbuild src/Dorvik.Desktop -getProperty:Version)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
out=artifacts/packages
mkdir -p "$out"

# The window's icon, drawn for each desktop: a PNG for Linux, an .ico that Windows reads from the program, an .icns.
icons=$PWD/artifacts/icons
nice dotnet run --project tools/Dorvik.Workbench -c Release -v quiet -- icons --out "$icons"

# The framework is trimmed to what the game reaches; the game's own assemblies and its libraries stay whole, for they
# find their scenes, routes and stored records by reflection. Settings and records are written as JSON by reflection.
publish() {
  nice dotnet publish src/Dorvik.Desktop -c Release -r "$1" --self-contained -o "$2" -v quiet \
    -p:ApplicationIcon="$icons/dorvik.ico" \
    -p:DebugType=none -p:DebugSymbols=false -p:PublishTrimmed=true -p:TrimMode=partial \
    -p:JsonSerializerIsReflectionEnabledByDefault=true -p:SuppressTrimAnalysisWarnings=true
  # The native libraries of some packages bring their debug files along. The runtime brings what a debugger, a crash
  # dump or a trace would use, and two collectors for those who choose one; the game asks for none of them.
  find "$2" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' -o -name 'createdump*' -o -name '*mscordaccore*' \
    -o -name '*mscordbi*' -o -name 'libcoreclrtraceptprovider*' -o -name '*clrgc*' \
    -o -name 'Microsoft.DiaSymReader.Native.*' \) -prune -exec rm -rf {} +
}

# The README from its start to the part for contributors, without the table of pictures, which stay in the source.
player_readme() {
  sed '/^## For contributors/,$d' README.md | awk '
    /^\|/ { table = table $0 "\n"; if (/\]\(docs\//) pictures = 1; next }
    { if (!pictures) printf "%s", table; table = ""; pictures = 0; print }
    END { if (!pictures) printf "%s", table }' | cat -s
}

# licences FOLDER PUBLISHED: the licence texts that the shipped packages bring, and a list of every package with its
# licence. The published program's dependencies name them, the runtime's packs among them.
licences() {
  local folder=$1 deps=$2/dorvik.deps.json path name file
  mkdir -p "$folder"
  {
    echo "Dorvik $version ships these packages, each under the licence named beside it."
    echo "Where a package brings its licence's text, it is in the folder of the package's name; the texts of the"
    echo "licences named here are also at https://spdx.org/licenses/."
    echo
  } >"$folder/PACKAGES.txt"
  {
    grep -oP '"runtimepack\.\K[^"/]+/[^"]+(?=")' "$deps" | tr '[:upper:]' '[:lower:]'
    grep -o '"path": "[^"]*"' "$deps" | cut -d'"' -f4
  } | sort -u | while read -r path; do
    name=${path%/*}
    local nuspec=("$packages/$path"/*.nuspec)
    printf '%s %s: %s %s\n' "$name" "${path#*/}" \
      "$(grep -oP '<license type="expression">\K[^<]*' "${nuspec[0]}" || echo 'see its folder')" \
      "$(grep -oP '<projectUrl>\K[^<]*' "${nuspec[0]}" || true)" >>"$folder/PACKAGES.txt"
    for file in "$packages/$path"/*; do
      [[ ${file##*/} =~ ^(LICEN[CS]E|THIRD-PARTY-NOTICES|ThirdPartyNotices) ]] || continue
      mkdir -p "$folder/$name"
      cp "$file" "$folder/$name/"
    done
  done
}

# desktop_entry FOLDER: the icon and the menu entry of a Linux desktop. The entry names the program and its icon by
# name; the README tells how to put it into the menu with the folder's own paths.
desktop_entry() {
  cp "$icons/dorvik.png" "$1/"
  cat >"$1/dorvik.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Dorvik
Comment=An idle role-playing game
Comment[ko]=방치형 롤플레잉 게임
Exec=dorvik
Icon=dorvik
Terminal=false
Categories=Game;RolePlaying;
StartupWMClass=dorvik
EOF
}

# mac_app FOLDER PUBLISHED: puts the published program into Dorvik.app, as macOS starts it.
mac_app() {
  local contents=$1/Dorvik.app/Contents
  mkdir -p "$contents/Resources"
  cp -r "$2" "$contents/MacOS"
  cp "$icons/dorvik.icns" "$contents/Resources/"
  cat >"$contents/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Dorvik</string>
  <key>CFBundleDisplayName</key><string>Dorvik</string>
  <key>CFBundleIdentifier</key><string>game.dorvik</string>
  <key>CFBundleExecutable</key><string>dorvik</string>
  <key>CFBundleIconFile</key><string>dorvik.icns</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
EOF
}

for runtime in "${runtimes[@]}"; do
  case $runtime in
  linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
  *)
    echo "No archive for $runtime: choose among linux-x64, win-x64, osx-arm64 and osx-x64." >&2
    exit 1
    ;;
  esac
  name=dorvik-$version-$runtime
  staging=artifacts/staging/$name
  rm -rf "$staging"
  mkdir -p "$staging"
  published=artifacts/publish/$runtime
  rm -rf "$published"
  publish "$runtime" "$published"
  player_readme >"$staging/README.md"
  licences "$staging/licences" "$published"
  case $runtime in
  osx-*) mac_app "$staging" "$published" ;;
  linux-*)
    cp -r "$published"/. "$staging"
    desktop_entry "$staging"
    ;;
  *) cp -r "$published"/. "$staging" ;;
  esac

  case $runtime in
  win-*) archive=$out/$name.zip ;;
  *) archive=$out/$name.tar.gz ;;
  esac
  rm -f "$archive"
  case $archive in
  *.zip) (cd "${staging%/*}" && zip -q -9 -r - "$name") >"$archive" ;;
  *) tar -C "${staging%/*}" -cf - "$name" | gzip -9 >"$archive" ;;
  esac
  rm -rf "$staging"
  echo "$archive: $(du -h "$archive" | cut -f1)"
done
