# Shared by scripts/run and scripts/test: the packages the window needs at run time and a display.

# Installs Xvfb and the Mesa software renderer when they are missing (the machine runs as root; sudo
# is used when it does not).
ensure_xvfb_installed() {
  if command -v Xvfb >/dev/null 2>&1 && command -v xvfb-run >/dev/null 2>&1 \
     && ldconfig -p | grep -q 'libGL.so.1'; then
    return 0
  fi
  local sudo=""
  [[ "$(id -u)" != 0 ]] && sudo="sudo"
  echo "Installing Xvfb and Mesa (needed to draw the window without a screen)..." >&2
  $sudo apt-get update -qq >&2
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq xvfb xauth libgl1 libgl1-mesa-dri \
    libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 >&2
}

# Starts a private Xvfb server when there is no display and exports DISPLAY; stops it on exit.
ensure_display() {
  [[ -n "${DISPLAY:-}" ]] && return 0
  ensure_xvfb_installed
  local n
  for n in $(seq 90 140); do
    [[ -e "/tmp/.X11-unix/X$n" || -e "/tmp/.X$n-lock" ]] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 50); do
      [[ -e "/tmp/.X11-unix/X$n" ]] && break
      sleep 0.1
    done
    if kill -0 "$XVFB_PID" 2>/dev/null; then
      export DISPLAY=":$n"
      trap 'kill "$XVFB_PID" 2>/dev/null || true' EXIT
      return 0
    fi
  done
  echo "could not start Xvfb" >&2
  return 1
}
