# Builds only when something that the build reads has changed since the last build. Sourced by run.sh.

# What the build reads: every file and folder under src (a folder's time moves when a file in it is added, removed or
# renamed), and the files beside it that set up the projects, their packages and their checks.
BUILD_INPUTS=(src Directory.Build.props Directory.Packages.props BannedSymbols.txt .editorconfig global.json nuget.config NuGet.Config)

# build_if_changed ROOT STAMP OUTPUT COMMAND...: runs the command in ROOT unless OUTPUT is there and nothing under
# BUILD_INPUTS is newer than STAMP. After a build that succeeds, STAMP holds the time at which the build began, so that
# a file changed while it ran is built the next time.
build_if_changed() {
  local root=$1 stamp=$2 output=$3
  shift 3
  if [[ -e $stamp && -e $output ]] &&
    [[ -z $(cd "$root" && find "${BUILD_INPUTS[@]}" -newer "$stamp" -print -quit 2>/dev/null) ]]; then
    return 0
  fi
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  (cd "$root" && "$@") || return
  mv "$stamp.next" "$stamp"
}
