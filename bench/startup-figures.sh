#!/usr/bin/env bash
# Start-up figures of the window: ms from process start to the first frame of the splash and to
# the first interactive frame of the main menu, each beside the Empty scene's first frame taken
# in the same round, so the ratio holds from machine to machine.
# Usage: bench/startup-figures.sh [ROUNDS]   (needs a display, or runs itself under xvfb-run)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
rounds="${1:-5}"
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$rounds"; fi
dotnet build src/Nitroflip.Desktop -c Release -v quiet -nologo >/dev/null
game=src/Nitroflip.Desktop/bin/Release/net10.0/nitroflip
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The ms of a log line: $1 the log, $2 the kind of frame, $3 the scene.
figure() { sed -n "s/.*Startup: $2 of \"$3\" \([0-9]*\) ms.*/\1/p" "$1" | head -1; }

# An answered install, as every launch after the first: the menu opens at once.
answered="$work/answered"
mkdir -p "$answered"
printf '{"version":1,"values":{"ConsentValue":{"int":2},"GDRPEnable":{"int":1}}}\n' > "$answered/prefs.json"

for round in $(seq "$rounds"); do
    rm -f "$work"/empty/nitroflip.log "$answered/nitroflip.log"
    "$game" --scene Empty --frames 3 --data-dir "$work/empty" >/dev/null 2>&1
    "$game" --frames 40 --data-dir "$answered" >/dev/null 2>&1
    empty=$(figure "$work/empty/nitroflip.log" "first frame" Empty)
    splash=$(figure "$answered/nitroflip.log" "first frame" Splash)
    menu=$(figure "$answered/nitroflip.log" "first interactive frame" MainMenu)
    echo "round $round: Empty ${empty} ms, splash ${splash} ms, menu interactive ${menu:-none} ms"
done
