#!/usr/bin/env bash
# One running game per data folder, end to end: while copy A runs, copy B on the same folder says one line and exits
# with 75 without opening a window, even with the runtime's file locks switched off; killing A with SIGKILL frees the
# folder at once (the system drops the lock), so copy C starts. Needs a built Release game, xvfb-run and flock.
set -euo pipefail
cd "$(dirname "$0")/.."

game=src/Desktop/bin/Release/net10.0/Holdout.dll
screen=(xvfb-run -a -s "-screen 0 1280x1024x24")
data=$(mktemp -d)
errors=$(mktemp)
pidfile=$(mktemp)
runner=""
cleanup() {
  if [ -n "$runner" ]; then
    game_pid=$(cat "$pidfile" 2>/dev/null || true)
    [ -n "$game_pid" ] && kill -9 "$game_pid" 2>/dev/null || true
    wait "$runner" 2>/dev/null || true
  fi
  rm -rf "$data" "$errors" "$pidfile"
}
trap cleanup EXIT
fail() { echo "one-copy test failed: $*"; exit 1; }
held() { [ -f "$data/holdout.lock" ] && ! flock -n "$data/holdout.lock" true; }

# Copy A, paced at its frame rate so it runs for minutes; the shell hands its own pid to the game with exec.
# A launch that dies before its first frame (a window that would not open) is tried again, at most three times.
for attempt in 1 2 3; do
  : >"$pidfile"
  "${screen[@]}" sh -c 'echo $$ >"$1"; shift; exec "$@"' sh "$pidfile" \
    dotnet "$game" --mute --seed 1 --frames 100000 --data-dir "$data" >/dev/null 2>&1 &
  runner=$!
  for _ in $(seq 600); do
    held && break
    kill -0 "$runner" 2>/dev/null || break
    sleep 0.1
  done
  # Held for a second more means the window is up and the run goes on.
  sleep 1
  held && kill -0 "$(cat "$pidfile")" 2>/dev/null && break
  wait "$runner" 2>/dev/null || true
  runner=""
  echo "copy A did not start (attempt $attempt)"
done
[ -n "$runner" ] || fail "copy A never ran"

# Copy B: no display is needed to be refused.
status=0
DISPLAY= dotnet "$game" --mute --frames 5 --data-dir "$data" >/dev/null 2>"$errors" || status=$?
[ "$status" -eq 75 ] || fail "copy B exited with $status, not 75: $(cat "$errors")"
[ "$(wc -l <"$errors")" -eq 1 ] || fail "copy B said more than one line: $(cat "$errors")"
grep -q "already running with the data folder $data" "$errors" || fail "copy B said: $(cat "$errors")"
kill -0 "$(cat "$pidfile")" 2>/dev/null || fail "copy A stopped while copy B was refused"

# The runtime's own switch that turns its file locks off must not let a second copy in.
status=0
DISPLAY= DOTNET_SYSTEM_IO_DISABLEFILELOCKING=1 dotnet "$game" --mute --frames 5 --data-dir "$data" >/dev/null 2>"$errors" || status=$?
[ "$status" -eq 75 ] || fail "copy B without the runtime's file locks exited with $status, not 75: $(cat "$errors")"
kill -0 "$(cat "$pidfile")" 2>/dev/null || fail "copy A stopped while copy B was refused"

# Kill A outright: no quit pass, no clean-up of its own.
kill -9 "$(cat "$pidfile")"
wait "$runner" 2>/dev/null || true
runner=""
flock -n "$data/holdout.lock" true || fail "the lock outlived copy A"

# Copy C starts on the same folder: its folder is free, so it runs rather than being refused.
status=0
DISPLAY= dotnet "$game" --mute --frames 5 --data-dir "$data" >/dev/null 2>"$errors" || status=$?
[ "$status" -eq 2 ] || fail "copy C exited with $status, not 2 (no display): $(cat "$errors")"
echo "one-copy test passed"
