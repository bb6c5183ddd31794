# What the game needs of the system, and a way to get it. Sourced by run.sh and test.sh.

# The Korean font, what finds it, and the X11 libraries that SDL loads.
GAME_PACKAGES=(fonts-nanum fontconfig libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
TEST_PACKAGES=(xvfb xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Dorvik needs the .NET 10 SDK. Install it, and try again." >&2
  exit 1
fi

# Installs those of the Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || root=(sudo --non-interactive)
  "${root[@]}" apt-get update -qq 2>/dev/null || true
  if ! "${root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "Run this, and try again: sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}
