# Builds only when something that the build reads has changed since the last build. Sourced by run.sh.

# What the build reads: every file and folder under src (a folder's time moves when a file in it is added, removed or
# renamed), and the files beside it that set up the projects, their packages and their checks.
BUILD_INPUTS=(src Directory.Build.props Directory.Packages.props BannedSymbols.txt .editorconfig global.json nuget.config NuGet.Config)

# build_if_changed ROOT STAMP OUTPUT COMMAND...: runs the command in ROOT unless OUTPUT is there and nothing under
# BUILD_INPUTS is newer than STAMP. After a build that succeeds, STAMP holds the time at which the build began, so that
# a file changed while it ran is built the next time. One build runs at a time: a start beside one that builds waits
# for it, and then finds the tree built.
build_if_changed() {
  local root=$1 stamp=$2 output=$3 began="$2.$$" status=0
  shift 3
  mkdir -p "$(dirname "$stamp")"
  # The lock is held on descriptor 9, which every bash can name, and by this shell alone: neither the build's servers,
  # which outlive the build, nor the program that follows may keep it, or the next start would wait for them.
  exec 9>"$stamp.lock"
  if command -v flock >/dev/null; then flock 9; fi
  if [[ ! -e $stamp || ! -e $output ]] ||
    [[ -n $(cd "$root" && find "${BUILD_INPUTS[@]}" -newer "$stamp" -print -quit 2>/dev/null) ]]; then
    touch "$began"
    if (cd "$root" && "$@") 9>&-; then
      mv "$began" "$stamp"
    else
      status=$?
      rm -f "$began"
    fi
  fi
  exec 9>&-
  return $status
}
