#!/usr/bin/env bash
# The window's failure cases, played against the Release build on private virtual screens:
#   launches   N launches, 3 at a time, each on its own X server: none may crash (exit 139) or fail
#   lost       the X server dies mid-run: exit 3, one line, and the quit pass rewrites the save, cash kept
#   destroyed  another program destroys the window: as a lost display (needs a C compiler and X11 headers)
#   refused    the window's own X connection is refused: one line, exit 2 (needs a C compiler)
#   flags      a bad --screenshot path and an off-window script tap: one line each, exit 64
# Usage: tests/window-cases.sh [LAUNCHES]   (default 6, for CI; `tests/window-cases.sh 300` is the long count)
set -uo pipefail
cd "$(dirname "$0")/.."

launches=${1:-6}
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

# Plays into the arena from a real save, takes the display away with the command $2 (given the screen's
# pid and display), and wants exit 3, one line matching $3, and the save rewritten by the quit pass.
display_goes_away() {
  local name=$1 take_away=$2 expected=$3
  local data pid display game_pid status seeded saved lines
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
  "$take_away" "$pid" "$display"
  wait "$game_pid"
  status=$?
  stop_screen "$pid"
  lines=$(wc -l <"$data.err")
  echo "$name: exit $status, $lines line(s): $(head -n 1 "$data.err")"
  [ "$saved" != "$seeded" ] || fail "$name: the arena never saved"
  [ "$status" -eq 3 ] || fail "$name: exit $status, wanted 3"
  [ "$lines" -eq 1 ] && grep -q "$expected" "$data.err" || fail "$name: wanted one line on stderr"
  [ "$(stat -c %.9Y "$data/save.json")" != "$saved" ] || fail "$name: the quit pass did not save"
  grep -q '"cash": *1465' "$data/save.json" || fail "$name: the save lost its cash: $(tr -d '\n ' <"$data/save.json")"
}

kill_screen() { stop_screen "$1"; }

case_lost_display() {
  display_goes_away "lost display" kill_screen "Lost the connection to the display"
}

# Another program destroys the game's window; every draw is refused from then on.
destroy_window() { DISPLAY=$2 "$work/destroy-window"; }

case_destroyed_window() {
  if ! command -v cc >/dev/null 2>&1; then
    echo "destroyed window: skipped (no C compiler)"
    return
  fi
  cat >"$work/destroy-window.c" <<'EOF'
#include <X11/Xlib.h>
#include <string.h>
static Window find(Display *d, Window w)
{
    char *name = NULL;
    if (XFetchName(d, w, &name) && name && strcmp(name, "Holdout") == 0) return w;
    Window root, parent, *children = NULL, found = 0;
    unsigned int count = 0;
    if (XQueryTree(d, w, &root, &parent, &children, &count))
        for (unsigned int i = 0; i < count && !found; i++) found = find(d, children[i]);
    if (children) XFree(children);
    return found;
}
int main(void)
{
    Display *d = XOpenDisplay(NULL);
    Window w = d ? find(d, DefaultRootWindow(d)) : 0;
    if (!w) return 1;
    XDestroyWindow(d, w);
    XSync(d, False);
    return 0;
}
EOF
  cc -o "$work/destroy-window" "$work/destroy-window.c" -lX11 2>/dev/null \
    || { echo "destroyed window: skipped (no X11 headers)"; return; }
  display_goes_away "destroyed window" destroy_window "The display refused to draw the window"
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
  { case_lost_display; case_destroyed_window; } >"$work/lost.txt" 2>&1 &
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
