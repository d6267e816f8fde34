#!/usr/bin/env bash
# Sets up what the app needs and opens it. Extra arguments go to the app (see docs/automation.md).
# The app starts in the caller's folder, so relative paths in the arguments mean what they say.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
"$here/scripts/system-packages.sh"
dotnet build "$here/src/Marlune.Desktop" -c Release -v quiet -nologo >/dev/null
exec dotnet "$here/src/Marlune.Desktop/bin/Release/net10.0/Marlune.Desktop.dll" "$@"
