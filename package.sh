#!/usr/bin/env bash
# Builds the release packages into dist/: hoofbeat-VERSION-linux-x64.tar.gz and hoofbeat-VERSION-win-x64.zip,
# each with the .NET runtime inside (compiled ahead of time, the framework trimmed), the game's fonts cut down
# to the characters of its texts, the licences of what it ships and a player's README, and a SHA-256 file.
# VERSION is the game's own (VERSION and git describe). Installs the font and zip tools where they are missing.
set -euo pipefail
cd "$(dirname "$0")"
hoofbeat_extra_packages=(python3-fonttools fonts-noto-cjk zip)
source ./setup.sh

py=/usr/bin/python3
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
ofl=/usr/share/doc/fonts-noto-cjk/copyright
for need in "$py" "$cjk" "$ofl"; do
  [ -e "$need" ] || { echo "package: $need is missing (Debian's python3-fonttools and fonts-noto-cjk)" >&2; exit 1; }
done
command -v zip >/dev/null || { echo "package: zip is missing" >&2; exit 1; }

version=$(dotnet msbuild src/Hoofbeat -nologo -v:q -t:HoofbeatGitVersion -getProperty:InformationalVersion)
build=artifacts/package
stage=$build/stage
rm -rf "$build"
mkdir -p "$stage" dist
rm -f dist/hoofbeat-*

publish() { # RID OUT [msbuild properties...]
  local rid=$1 out=$2
  shift 2
  echo "package: building $rid"
  dotnet publish src/Hoofbeat.Desktop -c Release -r "$rid" -p:HoofbeatRelease=true "$@" \
    --artifacts-path "$build/$rid" -o "$out" -nologo -v quiet >"$build/$rid.log" 2>&1 \
    || { cat "$build/$rid.log" >&2; exit 1; }
}

linux=$stage/hoofbeat-$version-linux-x64
win=$stage/hoofbeat-$version-win-x64
publish linux-x64 "$linux/game"

# The emblem and the characters come from the game itself.
"$linux/game/Hoofbeat.Desktop" --write-icon "$build/hoofbeat.png" 2>/dev/null
"$linux/game/Hoofbeat.Desktop" --write-glyphs "$build/glyphs.txt"
# An .ico holding the 128-pixel PNG as it is (Windows reads PNG icons and scales them down).
"$py" - "$build/hoofbeat.png" "$build/hoofbeat.ico" <<'PY'
import struct, sys
png = open(sys.argv[1], "rb").read()
width, height = struct.unpack(">II", png[16:24])
entry = struct.pack("<BBBBHHII", width % 256, height % 256, 0, 0, 1, 32, len(png), 6 + 16)
open(sys.argv[2], "wb").write(struct.pack("<HHH", 0, 1, 1) + entry + png)
PY
publish win-x64 "$win" -p:HoofbeatIcon="$(pwd)/$build/hoofbeat.ico"
mv "$win/Hoofbeat.Desktop.exe" "$win/Hoofbeat.exe"
# The exe carries the emblem (the PNG inside the .ico) and names the version in its version resource.
"$py" - "$win/Hoofbeat.exe" "$build/hoofbeat.png" "$version" <<'PY'
import sys
exe, png = open(sys.argv[1], "rb").read(), open(sys.argv[2], "rb").read()
if png not in exe:
    sys.exit("package: Hoofbeat.exe lacks the emblem as its icon")
if ("ProductVersion\0" + sys.argv[3]).encode("utf-16-le") not in exe:
    sys.exit("package: Hoofbeat.exe's version resource does not name " + sys.argv[3])
PY

# Noto Sans CJK simplified (face 2 of Debian's collection) and traditional (face 3), each cut to the texts.
mkdir -p "$build/fonts"
for face in 2:NotoSansCJKsc-Subset.otf 3:NotoSansCJKtc-Subset.otf; do
  "$py" -m fontTools.subset "$cjk" --font-number="${face%%:*}" --text-file="$build/glyphs.txt" \
    --no-hinting --desubroutinize --output-file="$build/fonts/${face#*:}"
done
"$py" - "$build/fonts/NotoSansCJKsc-Subset.otf" "$build/glyphs.txt" <<'PY'
import sys
from fontTools.ttLib import TTFont
cmap = TTFont(sys.argv[1]).getBestCmap()
missing = [c for c in open(sys.argv[2], encoding="utf-8").read() if ord(c) not in cmap]
if missing:
    sys.exit(f"package: the fonts lack {''.join(missing)!r}")
PY

# Licences: the game ships raylib, Raylib-cs, the .NET runtime and the fonts.
mkdir -p "$build/licences"
cp packaging/licences/*.txt "$build/licences/"
runtime=$("$py" -c 'import json, sys; print(json.load(open(sys.argv[1]))["runtimeOptions"]["includedFrameworks"][0]["version"])' \
  "$linux/game/Hoofbeat.Desktop.runtimeconfig.json")
pack=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')/microsoft.netcore.app.runtime.linux-x64/$runtime
cp "$pack/LICENSE.TXT" "$build/licences/dotnet.txt"
cp "$pack/THIRD-PARTY-NOTICES.TXT" "$build/licences/dotnet-third-party-notices.txt"
{
  echo "The fonts in game/fonts (fonts\\ on Windows) are Noto Sans CJK SC and TC Regular, cut down to the"
  echo "characters the game's texts use. $("$py" -c "from fontTools.ttLib import TTFont; print(TTFont('$build/fonts/NotoSansCJKsc-Subset.otf')['name'].getDebugName(0))")"
  echo "They are licensed under the SIL Open Font License, Version 1.1:"
  echo
  sed -n '/^License: SIL-1.1$/,/^License:/p' "$ofl" | sed '1,2d;$d' | sed -n '/SIL OPEN FONT LICENSE/,$p' \
    | sed 's/^ //; s/^\.$//'
} > "$build/licences/fonts-OFL.txt"
grep -q "TERMINATION" "$build/licences/fonts-OFL.txt" || { echo "package: the OFL text was not found in $ofl" >&2; exit 1; }

readme=$(sed "s/@VERSION@/$version/" packaging/README.txt)

# Linux: the launcher, the menu entry and its installer beside the game's folder.
cp -r "$build/fonts" "$linux/game/"
cp -r "$build/licences" "$linux/"
cp packaging/linux/hoofbeat packaging/linux/install.sh hoofbeat.desktop "$build/hoofbeat.png" "$linux/"
printf '%s\n' "$readme" > "$linux/README.txt"
tar -czf "dist/$(basename "$linux").tar.gz" -C "$stage" --owner=0 --group=0 --sort=name "$(basename "$linux")"

# Windows: Hoofbeat.exe and all it needs in one folder, the texts with Windows line ends.
cp -r "$build/fonts" "$win/"
mkdir -p "$win/licences"
for f in "$build"/licences/*.txt; do sed 's/\r\?$/\r/' "$f" > "$win/licences/$(basename "$f")"; done
printf '%s\n' "$readme" | sed 's/$/\r/' > "$win/README.txt"
(cd "$stage" && zip -q -r -9 "../../../dist/$(basename "$win").zip" "$(basename "$win")")

(cd dist && sha256sum "hoofbeat-$version-linux-x64.tar.gz" "hoofbeat-$version-win-x64.zip" > "hoofbeat-$version.sha256")
echo "package: version $version"
for dir in "$linux" "$win"; do
  file=$(ls dist/"$(basename "$dir")".*)
  echo "package: $file $(du -h "$file" | cut -f1), unpacked $(du -sh "$dir" | cut -f1)"
done
