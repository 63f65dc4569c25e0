#!/usr/bin/env bash
# The window's failure cases, played against the Release build on private virtual screens:
#   launches   N launches, 3 at a time, each on its own X server: none may crash (exit 139) or fail
#   lost       the X server dies mid-run: exit 3, one line, and the quit pass rewrites the save, cash kept
#   refused    the window's own X connection is refused: one line, exit 2 (needs a C compiler)
#   flags      a bad --screenshot path and an off-window script tap: one line each, exit 64
# Usage: tests/window-cases.sh [LAUNCHES]   (default 12, for CI; `tests/window-cases.sh 300` is the long count)
set -uo pipefail
cd "$(dirname "$0")/.."

launches=${1:-12}
game=src/Desktop/bin/Release/net10.0/Holdout.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
failures=0

fail() {
  echo "window case failed: $*"
  failures=$((failures + 1))
}

# Starts Xvfb on a free display (the server picks it) and prints "PID DISPLAY".
start_screen() {
  local number_file
  number_file=$(mktemp -p "$work")
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$number_file" >/dev/null 2>&1 &
  local pid=$!
  for _ in $(seq 200); do
    [ -s "$number_file" ] && break
    sleep 0.05
  done
  echo "$pid :$(head -n 1 "$number_file")"
}

# The server dies at once, as a crashed or closed display would (it may sit on a TERM while busy).
stop_screen() {
  kill -KILL "$1" 2>/dev/null
  while kill -0 "$1" 2>/dev/null; do sleep 0.05; done
}

# One launch on its own screen; prints the game's exit code.
launch_once() {
  local data screen pid display status
  data=$(mktemp -d -p "$work")
  read -r pid display < <(start_screen)
  DISPLAY=$display timeout 120 dotnet "$game" --frames 5 --fixed-step --mute --seed 1 --data-dir "$data" \
    >"$data.log" 2>&1
  status=$?
  stop_screen "$pid"
  echo "$status"
  [ "$status" -eq 0 ] || { echo "  launch log ($status):"; sed 's/^/    /' "$data.log"; } >&2
  rm -rf "$data" "$data.log"
}

case_launches() {
  export -f launch_once start_screen stop_screen
  export game work
  local codes
  codes=$(seq "$launches" | xargs -P 3 -I{} bash -c launch_once)
  local crashes others
  crashes=$(grep -cx 139 <<<"$codes")
  others=$(grep -cvx '0\|139' <<<"$codes")
  echo "launches: $launches, exit 139: $crashes, other failures: $others"
  [ "$crashes" -eq 0 ] && [ "$others" -eq 0 ] || fail "launches"
}

case_lost_display() {
  local data pid display game_pid status seeded saved
  data=$(mktemp -d -p "$work")
  printf '{"cash":1465,"weapons":["Pistol"]}' >"$data/save.json"
  seeded=$(stat -c %.9Y "$data/save.json")
  read -r pid display < <(start_screen)
  # Unpaced, so the intro passes quickly; the arena rewrites the save once it has loaded.
  DISPLAY=$display timeout 120 dotnet "$game" --frames 1000000 --fixed-step --mute --seed 1 --data-dir "$data" \
    >"$data.out" 2>"$data.err" &
  game_pid=$!
  for _ in $(seq 600); do
    [ "$(stat -c %.9Y "$data/save.json")" != "$seeded" ] && break
    sleep 0.05
  done
  # It writes a few times as it starts, then not until something changes.
  sleep 0.5
  saved=$(stat -c %.9Y "$data/save.json")
  stop_screen "$pid"
  wait "$game_pid"
  status=$?
  local lines
  lines=$(wc -l <"$data.err")
  echo "lost display: exit $status, $lines line(s): $(head -n 1 "$data.err")"
  [ "$saved" != "$seeded" ] || fail "lost display: the arena never saved"
  [ "$status" -eq 3 ] || fail "lost display: exit $status, wanted 3"
  [ "$lines" -eq 1 ] && grep -q "Lost the connection to the display" "$data.err" || fail "lost display: wanted one line on stderr"
  [ "$(stat -c %.9Y "$data/save.json")" != "$saved" ] || fail "lost display: the quit pass did not save"
  grep -q '"cash": *1465' "$data/save.json" || fail "lost display: the save lost its cash: $(tr -d '\n ' <"$data/save.json")"
}

# A stand-in for libxcb's connect that refuses every connection after the first (the display probe's).
case_refused_window() {
  if ! command -v cc >/dev/null 2>&1; then
    echo "refused window: skipped (no C compiler)"
    return
  fi
  cat >"$work/refuse.c" <<'EOF'
#define _GNU_SOURCE
#include <dlfcn.h>
typedef void *(*connect_fn)(const char *, int *);
static int calls;
void *xcb_connect(const char *name, int *screen)
{
    connect_fn real = (connect_fn)dlsym(dlopen("libxcb.so.1", RTLD_NOW), "xcb_connect");
    return real(++calls == 1 ? name : ":65000", screen);
}
EOF
  cc -shared -fPIC -o "$work/refuse.so" "$work/refuse.c" -ldl || { fail "refused window: could not build the stand-in"; return; }
  local data pid display status
  data=$(mktemp -d -p "$work")
  read -r pid display < <(start_screen)
  DISPLAY=$display LD_PRELOAD="$work/refuse.so" timeout 120 dotnet "$game" --frames 5 --mute --data-dir "$data" \
    >"$data.out" 2>"$data.err"
  status=$?
  stop_screen "$pid"
  echo "refused window: exit $status: $(cat "$data.err")"
  [ "$status" -eq 2 ] && [ "$(wc -l <"$data.err")" -eq 1 ] || fail "refused window: wanted one line and exit 2"
}

# Runs the game with the given flags and wants exit 64 and one line naming the problem.
expect_usage_error() {
  local expected=$1
  shift
  local err status
  err=$(dotnet "$game" "$@" 2>&1 >/dev/null)
  status=$?
  echo "flags $*: exit $status: $err"
  [ "$status" -eq 64 ] && [ "$(wc -l <<<"$err")" -eq 1 ] && grep -q "$expected" <<<"$err" || fail "flags $*"
}

case_flags() {
  mkdir -p "$work/folder.png"
  printf 'frame 10 tap 600 100\n' >"$work/off-window.txt"
  expect_usage_error "is a folder" --frames 10 --screenshot "$work/folder.png"
  expect_usage_error "line 1: position (600, 100) is outside the 540x960 window" --input-script "$work/off-window.txt"
}

only=${WINDOW_CASE:-}
if [ -n "$only" ]; then
  "case_$only"
else
  case_lost_display >"$work/lost.txt" 2>&1 &
  lost_pid=$!
  case_launches
  case_flags
  case_refused_window
  wait "$lost_pid"
  cat "$work/lost.txt"
  failures=$((failures + $(grep -c '^window case failed' "$work/lost.txt")))
fi

if [ "$failures" -ne 0 ]; then
  echo "window cases: $failures failed"
  exit 1
fi
echo "window cases: all passed"
