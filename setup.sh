#!/usr/bin/env bash
# Installs what the window, the fonts and the sound need when it is missing (Debian/Ubuntu, apt-get as
# root or through sudo), and gives ALSA a null device when the machine has no sound card.
# Sourced by play.sh, test.sh and package.sh (which names more in hoofbeat_extra_packages); safe to run again.
set -euo pipefail

hoofbeat_packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6
  fontconfig fonts-noto-cjk fonts-dejavu-core libasound2 xdotool ${hoofbeat_extra_packages[@]+"${hoofbeat_extra_packages[@]}"})

hoofbeat_missing() {
  # One query for all: a start pays for this every time.
  local installed
  installed=$(dpkg-query -W -f='${Package} ${Status}\n' "${hoofbeat_packages[@]}" 2>/dev/null | awk '/ install ok installed$/ {print $1}')
  local pkg
  for pkg in "${hoofbeat_packages[@]}"; do
    grep -qxF "$pkg" <<<"$installed" || echo "$pkg"
  done
}

hoofbeat_install() {
  command -v dpkg-query >/dev/null || { echo "setup: not a Debian system; install Xvfb, Mesa, fontconfig, Noto CJK fonts and ALSA yourself." >&2; return 0; }
  local missing
  missing=$(hoofbeat_missing)
  [ -z "$missing" ] && return 0
  local sudo=()
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null; then sudo=(sudo); else
      echo "setup: missing packages and no root or sudo to install them:" $missing >&2
      return 0
    fi
  fi
  echo "setup: installing" $missing >&2
  # A package name missing from the distribution (libasound2 became libasound2t64) must not stop the rest.
  "${sudo[@]}" apt-get update -qq >&2 || true
  # shellcheck disable=SC2086
  DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends $missing >&2 \
    || for pkg in $missing; do DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "$pkg" >&2 || true; done
  if ! dpkg-query -W libasound2 >/dev/null 2>&1; then
    DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq libasound2t64 >&2 || true
  fi
}

hoofbeat_null_sound() {
  # Only when there is no sound card at all and the user has no ALSA settings of their own.
  if [ -z "${HOME:-}" ] || [ -e "$HOME/.asoundrc" ]; then return 0; fi
  if ls /dev/snd/pcmC* >/dev/null 2>&1; then return 0; fi
  printf 'pcm.!default { type null }\nctl.!default { type null }\n' > "$HOME/.asoundrc"
  echo "setup: no sound card; wrote a null ALSA device to $HOME/.asoundrc" >&2
}

hoofbeat_install
hoofbeat_null_sound
