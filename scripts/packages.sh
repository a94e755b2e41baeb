# shellcheck shell=bash
# Sourced by ./play and ./test.

WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libasound2 libgtk-3-0)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

is_installed() {
  # Newer Debian releases ship some libraries under a "t64" name.
  [[ $(dpkg-query -W -f='${Status}\n' "$1" "$1t64" 2>/dev/null) == *'install ok installed'* ]]
}

# Installs those of the named Debian packages that are missing, along with what the build itself needs.
install_missing() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed, and there is no dotnet on the PATH." >&2
    exit 1
  fi
  command -v apt-get >/dev/null || return 0

  local missing=() package as_root=()
  for package in "$@"; do
    is_installed "$package" || missing+=("$package")
  done
  command -v npm >/dev/null || missing+=(npm)
  compgen -G '/usr/lib/*/libicuuc.so.*' >/dev/null || missing+=('^libicu[0-9]+$')
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing system packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
