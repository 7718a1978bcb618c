# Sourced by play.sh and test.sh: finds out what this machine lacks, and installs it where it can.

missing=()

need_command() { command -v "$1" >/dev/null || missing+=("$2"); }

need_library() { grep -qF "$1" <<<"$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p 2>/dev/null)" || missing+=("$2"); }

need_font() { [ -n "$(fc-list "$1" 2>/dev/null)" ] || missing+=("$2"); }

need_dotnet() {
  grep -qE '^[1-9][0-9]\.' <<<"$(dotnet --list-sdks 2>/dev/null)" && return
  echo "需要 .NET 10 SDK / The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
}

# Windows and macOS bring their own fonts and window system.
need_what_the_game_needs() {
  need_dotnet
  [ "$(uname -s)" = Linux ] || return 0
  need_command fc-list fontconfig
  need_font ':lang=zh-cn' fonts-noto-cjk
  need_font 'Noto Color Emoji' fonts-noto-color-emoji
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
  need_library libXcursor.so.1 libxcursor1
  need_library libXi.so.6 libxi6
  need_library libXfixes.so.3 libxfixes3
  need_library libXrandr.so.2 libxrandr2
}

# The gallery is walked a second time with this font alone.
need_the_second_font() {
  [ "$(uname -s)" = Linux ] || return 0
  need_font 'WenQuanYi Micro Hei' fonts-wqy-microhei
}

# test.sh plays the Windows build under Wine too, as a 64-bit program.
need_wine() {
  [ "$(uname -s)" = Linux ] || return 0
  command -v wine >/dev/null || missing+=(wine wine64)
}

need_a_virtual_desktop() {
  need_command Xvfb xvfb
  need_command xkbcomp x11-xkb-utils
  need_command openbox openbox
  need_command wmctrl wmctrl
  need_command xdotool xdotool
  need_command xclip xclip
}

# A name may be written in any script; the tests shape Devanagari, whose letters join into conjuncts, and Arabic and
# Hebrew, which run right to left, in fonts of which they know the glyphs.
need_fonts_of_other_scripts() {
  [ "$(uname -s)" = Linux ] || return 0
  need_font ':lang=hi' fonts-lohit-deva
  need_font 'DejaVu Sans' fonts-dejavu-core
}

# Unicode's own data: scripts/unicode-tables.sh writes the engine's tables from it, and a test holds the bidirectional
# rule against its examples.
need_unicode_data() {
  [ "$(uname -s)" = Linux ] || return 0
  [ -f /usr/share/unicode/BidiCharacterTest.txt ] || missing+=(unicode-data)
}

install_missing() {
  [ ${#missing[@]} -gt 0 ] || return 0
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  if ! command -v apt-get >/dev/null || ! command -v "${as_root[0]:-true}" >/dev/null; then
    echo "请先安装 / Please install these first (Debian's names): ${missing[*]}" >&2
    exit 1
  fi

  echo "即将安装 / About to install: ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
