# Shared by the scripts of the top folder: installs what a fresh Debian machine lacks, or says what to install.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
missing=()

need_command() { command -v "$1" >/dev/null || missing+=("$2"); }

need_library() { PATH="$PATH:/sbin:/usr/sbin" ldconfig -p | grep -F "$1" >/dev/null || missing+=("$2"); }

need_what_the_game_needs() {
  need_command fc-list fontconfig
  [ -n "$(fc-list :lang=zh-cn 2>/dev/null)" ] || missing+=(fonts-noto-cjk)
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
}

need_a_virtual_display() {
  need_command Xvfb xvfb
  need_command xdotool xdotool
}

# Another install (an unattended upgrade, say) may hold apt's lock for a while, and apt-get then refuses at once: wait for
# it, and say so. Retries, since the lock timeout of apt-get install does not cover apt-get update. Its messages are
# read in English: in the locale's language, the one about the lock would not be recognised.
apt_get() {
  local as_root=() tries=200 told= errors
  while [ "$1" != -- ]; do as_root+=("$1"); shift; done
  shift
  until errors=$("${as_root[@]}" env LC_ALL=C DEBIAN_FRONTEND=noninteractive apt-get "$@" 2>&1 >/dev/null); do
    if [[ $errors != *"Could not get lock"* ]]; then
      printf '%s\n' "$errors" >&2
      return 1
    fi
    if ((--tries == 0)); then
      echo "Another package install has held apt's lock for 10 minutes. Try again once it has finished." >&2
      return 1
    fi
    [ -n "$told" ] || echo "Waiting for another package install to finish"
    told=1
    sleep 3
  done
  [ -z "$errors" ] || printf '%s\n' "$errors" >&2
}

install_missing() {
  [ ${#missing[@]} -gt 0 ] || return 0
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  if command -v apt-get >/dev/null && "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}"
    apt_get "${as_root[@]}" -- update -qq
    apt_get "${as_root[@]}" -- install -y -qq --no-install-recommends "${missing[@]}"
  else
    echo "Some packages are missing. Install them and try again (on Debian): sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Takes the names of the need_ functions to run. Other systems bring their own fonts and have no Xvfb.
prepare() {
  [ "$(uname)" = Linux ] || return 0
  for need in "$@"; do "$need"; done
  install_missing
}

if ! command -v dotnet >/dev/null; then
  echo "Ostravine needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
