#!/usr/bin/env bash
# Installs what is missing, builds with warnings as errors, checks formatting and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

install_tools() {
  # The window and what the game draws it with; the virtual display's tools; what the hostile cases run the program under
  # (a terminal in python3, a held system call in strace, a faster clock in faketime, a signal to a process group in kill,
  # disks through FUSE in dosfstools, fusefat, exfat-fuse, exfatprogs, ntfs-3g, bindfs, fuse2fs, e2fsprogs and fuse3; access
  # lists in acl).
  local packages=(xvfb xdotool x11-utils libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2
    libasound2-dev python3 strace faketime procps dosfstools fusefat exfat-fuse exfatprogs ntfs-3g bindfs fuse2fs e2fsprogs
    fuse3 acl)

  if ! command -v apt-get >/dev/null; then
    local tool
    for tool in Xvfb xdotool xwininfo python3 strace faketime kill mkfs.vfat fusefat mkfs.exfat mount.exfat-fuse mkntfs ntfs-3g \
      bindfs mkfs.ext2 fuse2fs fusermount setfacl getfacl; do
      command -v "$tool" >/dev/null && continue
      echo "The tests open a real window and run the game under other programs. Install Xvfb, xdotool, xwininfo, python3," \
        "strace, faketime, kill, mkfs.vfat, fusefat, mkfs.exfat, mount.exfat-fuse, mkntfs, ntfs-3g, bindfs, mkfs.ext2," \
        "fuse2fs, fusermount, setfacl, getfacl, ALSA's library and Mesa's software OpenGL, then run this" \
        "again." >&2
      exit 1
    done
    return
  fi

  [ "$(dpkg-query -W -f='${db:Status-Status}\n' "${packages[@]}" 2>/dev/null | grep -c '^installed')" = "${#packages[@]}" ] && return
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
}

step() { printf '\n== %s (at %d s)\n' "$1" "$SECONDS"; }

step "Tools"
install_tools

step "Build"
dotnet restore --locked-mode -v quiet
dotnet build -c Release --no-restore -v quiet -p:EnforceCodeStyleInBuild=true

step "Formatting"
dotnet format whitespace --folder --verify-no-changes --exclude '**/obj/**' '**/bin/**'

step "Line width"
# The formatter leaves long lines alone. Characters are counted, not bytes: each UTF-8 continuation byte is dropped first.
mapfile -d '' sources < <(git ls-files -z '*.cs')
LC_ALL=C awk -v most="$(sed -n 's/^max_line_length *= *//p' .editorconfig | head -n 1)" '
  { line = $0; sub(/\r$/, "", line); gsub(/[\200-\277]/, "", line) }
  length(line) > most { print FILENAME ":" FNR; long++ }
  END { if (long) { printf "%d lines are longer than %d characters\n", long, most; exit 1 } }' "${sources[@]}"

step "Tests"
# At this verbosity the runner names each skipped test with its reason; the passed ones are left out.
dotnet test -c Release --no-build --logger "console;verbosity=normal" | grep -v '^  Passed '

playtest() {
  step "Playtest: $*"
  DOTNET_EnableWriteXorExecute=0 dotnet tests/Longshot.Playtest/bin/Release/net10.0/Longshot.Playtest.dll "$@" 2> >(grep -v '^Playing' >&2)
}

playtest check
playtest play --levels 1-60 --alternates --operations
playtest play --levels 1-5 --idle
playtest play --levels 1 --window --fps 30
# One level of each type and an operation, each lost in every way it allows; then a skip and a restart.
playtest losses --levels 1-4,6-10,22,24 --key operations/sniper
playtest losses --levels 5 --choice skip
playtest losses --levels 11 --choice restart
playtest journey --until 12
playtest monkey --seed 1-6 --minutes 2
playtest kills --times 12
playtest hostile

step "All is well"
