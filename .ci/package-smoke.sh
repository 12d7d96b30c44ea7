#!/usr/bin/env bash
# Builds the release packages (./package.sh) and starts each as a player would, unpacked into an empty
# folder on a virtual display: Linux with no .NET reachable, Windows under Wine. Each reaches the home
# screen, takes a quick click on Play (xdotool click 1) and starts a run, refuses a second start on the same
# data folder, rides a run with stunts without an error; each shows the settings with the
# language list open in English, simplified and traditional Chinese, drawn in the Noto face, and the
# Linux package draws the same texts with fontconfig's fonts and with none at all (its own).
set -euo pipefail
cd "$(dirname "$0")/.."
hoofbeat_extra_packages=(python3-pil wine wine64)
source ./setup.sh

./package.sh
version=$(dotnet msbuild src/Hoofbeat -nologo -v:q -t:HoofbeatGitVersion -getProperty:InformationalVersion)
(cd dist && sha256sum -c "hoofbeat-$version.sha256")

work=$(mktemp -d)
xvfb_pid=
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  [ -n "${WINEPREFIX:-}" ] && WINEPREFIX=$WINEPREFIX timeout 20 wineserver -k 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "package-smoke: $*" >&2; exit 1; }

# One virtual screen, larger than the window, for every start.
Xvfb -displayfd 3 -screen 0 1600x900x24 -nolisten tcp 3>"$work/display" >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
for _ in $(seq 40); do [ -s "$work/display" ] && break; sleep 0.5; done
[ -s "$work/display" ] || fail "Xvfb did not start: $(cat "$work/xvfb.log")"
export DISPLAY=:$(cat "$work/display")

# Play's centre on a 1280x720 home screen, in window pixels.
play_x=1085 play_y=624

# play NAME -- command...: starts the game on its home screen, clicks Play once the home screen stands
# and waits for the run to begin; the game's own --screenshot ends it.
play() {
  local name=$1 log=$work/$1-play.log
  shift 2
  "$@" --size 1280x720 --scene scnHomeGood --verbose --screenshot "$shot_dir/$name-run.png" --frames 900 >"$log" 2>&1 &
  local pid=$! waited=0
  until grep -q "Home screen." "$log"; do
    sleep 1; waited=$((waited + 1))
    [ $waited -lt "$start_limit" ] && kill -0 $pid 2>/dev/null || { cat "$log" >&2; fail "$name: no home screen"; }
  done
  local window
  window=$(timeout 30 xdotool search --sync --onlyvisible --name '^Hoofbeat$' | head -1)
  # The home screen's buttons slide in over its first second: a click before Play is in place is tried again.
  local attempt
  for attempt in 1 2 3 4 5; do
    sleep 1.5
    xdotool mousemove --window "$window" $play_x $play_y click 1
    for _ in 1 2 3 4; do grep -q "Run screen." "$log" && break 2; sleep 1; done
  done
  grep -q "Run screen." "$log" || { kill $pid; cat "$log" >&2; fail "$name: Play's click started no run"; }
  # One game per data folder: a second start on it while this one rides says so and leaves.
  local second=0
  timeout "$run_limit" "$@" >"$work/$name-second.log" 2>&1 || second=$?
  [ $second -eq 3 ] || { kill $pid; cat "$work/$name-second.log" >&2; fail "$name: a second start on the same data folder gave code $second, not 3"; }
  timeout "$run_limit" tail --pid=$pid -f /dev/null || { kill $pid; fail "$name: the run did not end with its screenshot"; }
  local code=0
  wait $pid || code=$?
  [ $code -eq 0 ] || { cat "$log" >&2; fail "$name: exited with code $code"; }
  grep -q "Screenshot saved" "$log" || fail "$name: no screenshot"
  echo "package-smoke: $name reached home, Play's click started a run; $(grep -m1 -o 'First frame shown [0-9.]* s' "$log"), $(grep -m1 -o 'home screen shown [0-9.]* s\|First screen past the boot shown [0-9.]* s' "$log")"
}

# texts NAME LANG -- command...: the settings with the language list open, saved as NAME-LANG.png.
texts() {
  local name=$1 lang=$2 log=$work/$1-$2.log
  shift 3
  local code=0
  timeout "$run_limit" "$@" --size 1280x720 --lang "$lang" --scene scnHomeSettingLang --seed 7 \
    --screenshot "$shot_dir/$name-$lang.png" --frames 60 >"$log" 2>&1 || code=$?
  [ $code -eq 0 ] || { cat "$log" >&2; fail "$name $lang: exit code $code"; }
  grep -q "Font NotoSansCJK" "$log" || { cat "$log" >&2; fail "$name $lang: not drawn in the Noto face"; }
  ! grep -q "lacks" "$log" || fail "$name $lang: $(grep lacks "$log")"
}

# ride NAME -- command...: a run with stunts, coins and pickups as the trimmed build plays it, with no error.
ride() {
  local name=$1 log=$work/$1-ride.log code=0
  shift 2
  timeout "$run_limit" "$@" --size 1280x720 --scene scnRunStunt --screenshot "$shot_dir/$name-ride.png" --frames 900 \
    >"$log" 2>&1 || code=$?
  [ $code -eq 0 ] || { cat "$log" >&2; fail "$name ride: exit code $code"; }
  ! grep -q "^\[error\]" "$log" || { cat "$log" >&2; fail "$name ride: errors in the log"; }
  echo "package-smoke: $name rode: $(grep -m1 -o '[0-9]* frames after .* allocated per frame' "$log")"
}

# same A B: the dialog's texts in two pictures match (the 3D scene behind is not compared). With raylib's
# built-in font, or '?' for the Chinese, a picture differs from fontconfig's Noto by far more.
same() {
  /usr/bin/python3 - "$shot_dir/$1.png" "$shot_dir/$2.png" <<'PY' || fail "$1 and $2 differ"
import sys
from PIL import Image, ImageChops, ImageStat
a, b = (Image.open(p).convert("L").crop((200, 190, 1080, 640)) for p in sys.argv[1:3])
diff = ImageStat.Stat(ImageChops.difference(a, b)).mean[0]
print(f"package-smoke: {sys.argv[1].rsplit('/', 1)[1]} ~ {sys.argv[2].rsplit('/', 1)[1]}: mean difference {diff:.2f} of 255")
sys.exit(0 if diff < 2.0 else 1)
PY
}

shot_dir=${HOOFBEAT_SMOKE_SHOTS:-$work/shots}
mkdir -p "$shot_dir"

# Linux: no dotnet on PATH (only what the launcher and fontconfig use), DOTNET_ROOT pointing nowhere.
mkdir -p "$work/linux" "$work/bin"
tar -xzf "dist/hoofbeat-$version-linux-x64.tar.gz" -C "$work/linux"
for tool in dirname readlink fc-match; do ln -s "$(command -v $tool)" "$work/bin/$tool"; done
# A fontconfig that knows no font at all, as on a machine without fonts.
printf '<?xml version="1.0"?>\n<fontconfig></fontconfig>\n' >"$work/no-fonts.conf"
launcher=$work/linux/hoofbeat-$version-linux-x64/hoofbeat
linux=(env PATH="$work/bin" DOTNET_ROOT=/nonexistent "$launcher")
no_fonts=(env PATH="$work/bin" DOTNET_ROOT=/nonexistent FONTCONFIG_FILE="$work/no-fonts.conf" "$launcher")
# The menu entry goes in and out again for this user only, starting the launcher where it was unpacked.
XDG_DATA_HOME="$work/xdg" "$(dirname "$launcher")/install.sh" >/dev/null
grep -qx "Exec=\"$launcher\"" "$work/xdg/applications/hoofbeat.desktop" || fail "install.sh: the menu entry does not start $launcher"
[ -s "$work/xdg/icons/hicolor/128x128/apps/hoofbeat.png" ] || fail "install.sh: no icon"
XDG_DATA_HOME="$work/xdg" "$(dirname "$launcher")/install.sh" --uninstall >/dev/null
[ ! -e "$work/xdg/applications/hoofbeat.desktop" ] || fail "install.sh --uninstall left the menu entry"
start_limit=60 run_limit=120
"${linux[@]}" --version | grep -qx "Hoofbeat $version" || fail "linux: --version does not print the package's version"
play linux -- "${linux[@]}" --data-dir "$work/linux-data"
ride linux -- "${linux[@]}" --data-dir "$work/linux-ride"
for lang in en cn zh; do
  texts linux "$lang" -- "${linux[@]}" --data-dir "$work/linux-data-$lang"
  texts linux-own-fonts "$lang" -- "${no_fonts[@]}" --data-dir "$work/linux-own-$lang"
  same "linux-$lang" "linux-own-fonts-$lang"
done

# Windows: under Wine, in a prefix of its own.
if ! command -v wine >/dev/null; then
  echo "package-smoke: SKIPPED the Windows package: Wine could not be installed here." >&2
  exit 0
fi
export WINEPREFIX=$work/wine WINEDEBUG=-all
# Made without offering to download Mono and Gecko; the game then needs Wine's own mscoree, which loads
# the runtime's IL-only assemblies.
WINEDLLOVERRIDES="mscoree,mshtml=" timeout 300 wineboot -i >"$work/wineboot.log" 2>&1 \
  || { cat "$work/wineboot.log" >&2; fail "Wine's prefix was not made"; }
export WINEDLLOVERRIDES="mshtml="
mkdir -p "$work/win"
unzip -q "dist/hoofbeat-$version-win-x64.zip" -d "$work/win"
exe=$work/win/hoofbeat-$version-win-x64/Hoofbeat.exe
start_limit=180 run_limit=240
# A windowed program has no console of its own; what it prints must still reach the one it was started from.
timeout 120 wine "$exe" --version | tr -d '\r' | grep -qx "Hoofbeat $version" || fail "windows: --version does not print the package's version"
play windows -- wine "$exe"
grep -q 'data in C:\\users\\.*\\AppData\\Roaming\\Hoofbeat' "$work/windows-play.log" || fail "windows: the data is not in %APPDATA%\\Hoofbeat"
grep -q "Mouse buttons heard as events" "$work/windows-play.log" || fail "windows: quick clicks are not heard as events"
ride windows -- wine "$exe" --data-dir 'C:\hoofbeat-ride'
for lang in en cn zh; do
  texts windows "$lang" -- wine "$exe" --data-dir "C:\\hoofbeat-$lang"
  same "linux-own-fonts-$lang" "windows-$lang"
done
echo "package-smoke: both packages passed in ${SECONDS} s"
