#!/usr/bin/env bash
# Installs Tindlewick for the current user from this unpacked release, or removes it again.
#
#   ./install.sh                  install under ~/.local (the program, a menu entry and its icon)
#   ./install.sh --uninstall      remove what an earlier install put there
#   --prefix DIR                  use DIR instead of ~/.local, for either
#
# The program goes to PREFIX/lib/tindlewick, a link to it to PREFIX/bin/tindlewick, the menu entry to
# PREFIX/share/applications and the icons to PREFIX/share/icons/hicolor. Every file installed is listed
# in PREFIX/lib/tindlewick/installed-files, and --uninstall removes exactly those. The reader's saved
# settings, trophies, stickers and photos live elsewhere (~/.local/share/tindlewick) and are never touched.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

prefix="$HOME/.local"
action=install
while [[ $# -gt 0 ]]; do
  case "$1" in
    --uninstall) action=uninstall; shift ;;
    --prefix) [[ $# -ge 2 && -n "$2" ]] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift 2 ;;
    -h|--help) sed -n '2,11p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install.sh: unknown option $1 (try --help)" >&2; exit 2 ;;
  esac
done
[[ "$action" == install ]] && mkdir -p "$prefix"
[[ -d "$prefix" ]] || { echo "Tindlewick is not installed under $prefix (no such folder)." >&2; exit 1; }
prefix="$(cd "$prefix" && pwd)"

lib="$prefix/lib/tindlewick"
bin="$prefix/bin/tindlewick"
entry="$prefix/share/applications/tindlewick.desktop"
icons="$prefix/share/icons/hicolor"
manifest="$lib/installed-files"

# Desktops notice a new or removed menu entry by themselves. An icon cache, where there is one, lists
# the icons it knows, so it is brought up to date; none is made where there was none, since a cache
# would hide the icons of programs installed later without updating it.
refresh_desktop() {
  if [[ -f "$icons/icon-theme.cache" ]] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
  fi
}

uninstall() {
  if [[ ! -f "$manifest" ]]; then
    echo "Tindlewick is not installed under $prefix (no $manifest)." >&2
    return 1
  fi
  local path
  while IFS= read -r path; do
    # Only paths under the prefix are ever listed; anything else in the list is not ours to remove.
    [[ "$path" == "$prefix"/* ]] && rm -f -- "$path"
  done <"$manifest"
  rm -f -- "$manifest"
  rm -rf -- "$lib"
  refresh_desktop
  echo "Removed Tindlewick from $prefix. The saved settings, trophies, stickers and photos are kept."
}

install() {
  if [[ -f "$manifest" ]]; then
    uninstall >/dev/null
  fi
  mkdir -p "$lib" "$prefix/bin" "$(dirname "$entry")"
  cp -R "$here/app/." "$lib/"
  : >"$manifest"
  (cd "$lib" && find . -type f ! -name installed-files | sed "s|^\.|$lib|") >>"$manifest"
  ln -sfn "$lib/tindlewick" "$bin"
  echo "$bin" >>"$manifest"
  # A menu entry's Exec line is not run through a shell, and ~/.local/bin is not always on the desktop's PATH.
  sed "s|^Exec=.*|Exec=\"$lib/tindlewick\"|" "$here/tindlewick.desktop" >"$entry"
  echo "$entry" >>"$manifest"
  local size
  for size in "$here"/icons/*; do
    mkdir -p "$icons/$(basename "$size")/apps"
    cp "$size/apps/tindlewick.png" "$icons/$(basename "$size")/apps/tindlewick.png"
    echo "$icons/$(basename "$size")/apps/tindlewick.png" >>"$manifest"
  done
  refresh_desktop
  echo "Installed Tindlewick under $prefix: start it from the menu, or as $bin."
}

"$action"
