# Shell functions that run the real program on a private display and play it with a real pointer. Source this file from bash.
# Points are pixels of the display, which the game's window fills. Whatever was started ends with the calling script.

work=$(mktemp -d)
program=$work/program/Quorlan.dll
# What start_game runs, and the data folder it gives the game.
game=(dotnet "$program")
data=$work/data
display_pids=()
game_pid=
trap 'kill $game_pid "${display_pids[@]}" 2>/dev/null || true; wait; rm -rf "$work"' EXIT

fail() {
    echo "FAILED: $*" >&2
    [[ ! -f $work/game.log ]] || cat "$work/game.log" >&2
    [[ -z $game_pid ]] || { mkdir -p out && import -window root out/failure.png && echo "The screen is in out/failure.png." >&2; }
    exit 1
}

# wait_for WHAT COMMAND...: repeats the command until it succeeds.
wait_for() {
    local what=$1 deadline=$((SECONDS + 120))
    shift
    until "$@" >/dev/null 2>&1; do
        ((SECONDS < deadline)) || fail "waited in vain for $what"
        sleep 0.2
    done
}

build_game() {
    dotnet build src/Desktop --configuration Release --output "$work/program" --verbosity quiet
}

# start_display WIDTHxHEIGHT. Fullscreen and the close button need a window manager.
start_display() {
    Xvfb -displayfd 3 -screen 0 "$1x24" -nolisten tcp -noreset 3>"$work/display" >/dev/null 2>&1 &
    display_pids+=($!)
    wait_for "the display" test -s "$work/display"
    DISPLAY=":$(<"$work/display")"
    export DISPLAY
    unset WAYLAND_DISPLAY
    openbox >/dev/null 2>&1 &
    display_pids+=($!)
    wait_for "the window manager" wmctrl -m
}

# start_game [OPTION...]: returns when the game has drawn itself over the whole display.
start_game() {
    "${game[@]}" --data-dir "$data" "$@" >"$work/game.log" 2>&1 &
    game_pid=$!
    wait_for "the window" wmctrl -F -r Quorlan -b add,fullscreen
    wait_for "the first picture" shows_a_picture
    sleep 2
}

# Any window of that title will do: a message box of a refused start may still be closing beside the game's.
shows_its_icon() {
    local window
    for window in $(xdotool search --name '^Quorlan$'); do
        xprop -id "$window" _NET_WM_ICON | grep -q 'Icon (' && return 0
    done
    return 1
}

shows_a_picture() {
    screenshot latest
    (($(identify -format %k "$work/latest.png") > 100))
}

game_has_ended() {
    ! kill -0 "$game_pid"
}

# Closes the window as a player would. The game must exit with 0 and must not have logged an error.
close_game() {
    wmctrl -F -c Quorlan
    wait_for "the game to end" game_has_ended
    wait "$game_pid" || fail "the game exited with $?"
    game_pid=
    [[ ! -s $data/errors.log ]] || fail "the game logged errors"
}

screenshot() {
    import -window root "PNG24:$work/$1.png"
}

# click X Y
click() {
    xdotool mousemove "$1" "$2" sleep 0.2 mousedown 1 sleep 0.1 mouseup 1
}

# drag FROM_X FROM_Y TO_X TO_Y
drag() {
    xdotool mousemove "$1" "$2" sleep 0.3 mousedown 1 sleep 0.3 mousemove $((($1 + $3) / 2)) $((($2 + $4) / 2)) sleep 0.3 \
        mousemove "$3" "$4" sleep 0.3 mouseup 1
}

# differs_from SCREENSHOT PERCENT: whether more than that share of the display has clearly changed since the screenshot.
differs_from() {
    screenshot latest
    local changed
    changed=$(convert "$work/$1.png" "$work/latest.png" -compose difference -composite -colorspace gray -threshold 8% \
        -format '%[fx:round(100 * mean)]' info:)
    ((changed > $2))
}

# expect_refusal [--no-box] TEXT COMMAND...: the command must fail with a single line that contains the text, and say the same
# in a message box, which is closed as a player would. With --no-box, as for a program that finds no display, there is none.
expect_refusal() {
    local box=yes text output closer closed=$work/boxes-closed
    [[ $1 != --no-box ]] || { box=no; shift; }
    text=$1
    shift
    rm -f "$closed"
    close_message_box "$closed" &
    closer=$!
    if output=$(timeout 60 "$@" 2>&1); then
        kill "$closer"
        fail "$* succeeded"
    fi
    kill "$closer" 2>/dev/null || true
    wait "$closer" 2>/dev/null || true
    [[ $output == *"$text"* && $output != *$'\n'* ]] || fail "$* answered: $output"
    [[ $box == no || -s $closed ]] || fail "$* showed no message box"
    [[ $box == yes || ! -s $closed ]] || fail "$* showed a message box without a display"
}

close_message_box() {
    until wmctrl -F -c "Quorlan cannot start" 2>/dev/null; do
        sleep 0.2
    done
    echo closed >"$1"
}
