#!/usr/bin/env bash
# Runs a developer command; ./tool --help lists them.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

install_packages "${font_packages[@]}"
if [ "${1:-}" = content ]; then
  build_tools
else
  build_content --no-check
fi

launcher=()
if [ "${1:-}" = bench ]; then
  case "${2:-}" in
    battle | battle-gl | steady-frames)
      # They measure the game's own frames in this process, so its methods are compiled once, as the game compiles them. Code
      # compiled in tiers boxes, for example, an enum's HasFlag until its faster compile arrives, which the game never does.
      export DOTNET_TieredCompilation=0
      ;;
  esac
fi
if [ "${1:-}" = match ]; then
  # Each client opens its own virtual screen.
  install_packages "${window_packages[@]}" "${test_packages[@]}"
fi
if [ "${1:-}" = gallery ] || [ "${1:-}" = bench ]; then
  if [ "$(uname -s)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    install_packages "${window_packages[@]}" "${test_packages[@]}"
    launcher=(xvfb-run --auto-servernum --server-args "-screen 0 2400x1200x24")
  fi
fi
exec "${launcher[@]}" dotnet "$(program Tussle.Tools)" "$@"
