#!/usr/bin/env bash
# Builds and runs the playtest program. Without arguments it lists its verbs.
set -euo pipefail
project="$(dirname "$0")/tests/Longshot.Playtest"

if ! output=$(dotnet build "$project" -c Release -v quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi

# Short-lived processes spend most of their time compiling, which is a good deal quicker without write-xor-execute pages.
DOTNET_EnableWriteXorExecute=0 exec dotnet "$project/bin/Release/net10.0/Longshot.Playtest.dll" "$@"
