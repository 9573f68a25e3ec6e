# Sourced by the scripts at the root: installs the Debian packages that they need and that are missing.

play_packages=(libgl1 libegl1 libglx-mesa0 libegl-mesa0 libgl1-mesa-dri libfontconfig1 fonts-dejavu-core fonts-wqy-microhei
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)
test_packages=(xvfb xauth xdotool x11-apps weston)

require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Quillon needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them with:" >&2
      echo "  sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project in Release, and shows the compiler's output only when that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
