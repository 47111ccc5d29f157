#!/usr/bin/env bash
# Runs every test. Real-window tests start their own virtual display (Xvfb) when no display is set.
set -euo pipefail
cd "$(dirname "$0")"
# One test assembly at a time: the real-window tests of different assemblies then never share the machine's
# display server and GL drivers with each other.
dotnet test Game.slnx -c Release --nologo -m:1 "$@"
