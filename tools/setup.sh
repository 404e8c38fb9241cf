# Shared by ./run, ./test and ./dev: finds or installs what they need. Sourced from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PLAY_PACKAGES=(
  libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0 libfontconfig1
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  fonts-noto-core fonts-noto-ui-core fonts-dejavu-core fonts-noto-color-emoji
)
TEST_PACKAGES=(xvfb xauth xdotool openbox x11-xkb-utils xclip dbus-daemon)
BAKE_PACKAGES=(espeak-ng vorbis-tools)

need_dotnet() {
  if ! dotnet --version >/dev/null 2>&1; then
    echo "Zarvikon needs the .NET 10 SDK, and none was found." >&2
    exit 1
  fi
}

need_packages() {
  if ! command -v apt-get >/dev/null; then
    echo "Not a Debian system, so nothing is installed for you. If a step fails, get what matches: $*" >&2
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project or the solution, and speaks only of failures.
# The projects form a chain, so starting more build processes costs more than it gains.
build() {
  local output
  if ! output=$(dotnet build "$1" --configuration Release --verbosity quiet --tl:off -maxcpucount:1 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
