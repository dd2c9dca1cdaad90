#!/usr/bin/env bash
# Runs the server benchmark (arguments as for the program: --seconds N --connections N --players N --uploads N
# --only sqlite|postgres|scale|kill). It drives the server with wrk, installed here from the Debian package if missing.
set -euo pipefail
cd "$(dirname "$0")/../.."
if ! command -v wrk >/dev/null; then
  sudo=""; [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get install -y wrk || { $sudo apt-get update && $sudo apt-get install -y wrk; }
fi
dotnet run -c Release --project bench/Tulvo.Bench.Server -- "$@"
