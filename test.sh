#!/usr/bin/env bash
# Runs every test. Real-window tests start their own virtual display (Xvfb) when no display is set.
set -euo pipefail
cd "$(dirname "$0")"
dotnet test Game.slnx -c Release --nologo "$@"
