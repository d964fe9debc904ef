# Shared by ./play, ./tool and ./test. Everything here writes to standard error only.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)
font_packages=(fontconfig fonts-noto-cjk)
test_packages=(xvfb xauth xdotool openbox wmctrl)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs the named Debian packages that are missing. Other Linux systems are only told what is needed.
install_packages() {
  [ "$(uname -s)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    command -v fc-list >/dev/null || echo "Tussle needs this system's equivalents of these Debian packages: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  {
    "${as_root[@]}" apt-get update -qq &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
  } >&2 || fail "Could not install: ${missing[*]}"
}

# Builds a project or the solution, given by its path from the root.
build() {
  command -v dotnet >/dev/null || fail "Tussle needs the .NET 10 SDK, and 'dotnet' is not on the PATH."
  dotnet build "$root/$1" --configuration Release --verbosity quiet -maxCpuCount:2 -nodeReuse:false \
    -consoleLoggerParameters:NoSummary >&2 || fail "The build failed."
}

# The path of a built program.
program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# One build at a time in this folder: a game or tool started while another one builds waits for that build, then finds it
# done, instead of building over it. The lock is let go before the program starts, so that games run side by side.
hold_build_lock() {
  mkdir -p "$root/artifacts"
  exec 9>"$root/artifacts/build.lock"
  ! command -v flock >/dev/null || flock 9
  build_lock_held=1
}

release_build_lock() {
  exec 9>&-
  build_lock_held=
}

# Builds the tools, and with them the game, unless they are built and no source has changed since the last time.
build_tools() {
  local own_lock=
  if [ -z "${build_lock_held:-}" ]; then
    hold_build_lock
    own_lock=1
  fi

  local stamp="$root/artifacts/tools.stamp"
  if [ ! -f "$stamp" ] || [ ! -f "$(program Tussle.Tools)" ] || [ -n "$(find "$root/src" "$root/tools" "$root"/*.props -newer "$stamp" -print -quit)" ]; then
    touch "$stamp.next"
    build tools/Tussle.Tools
    mv "$stamp.next" "$stamp"
  fi

  [ -z "$own_lock" ] || release_build_lock
}

build_content() {
  hold_build_lock
  build_tools
  dotnet "$(program Tussle.Tools)" content "$@" >&2 || fail "The content has faults."
  release_build_lock
}
