#!/usr/bin/python3
"""Prints the X server's time, in ms, of every picture put on the screen, one a line, as a player's eye would see it.

Usage: presents.py watch      every present on the screen of $DISPLAY, until stdin closes
       presents.py rehearse   draws a window of its own at a known rate while watching, and prints what it saw

A present is seen through the DAMAGE extension on the root window, which hears of every drawing below it. Only damage
of a sizeable area counts, so that the pointer moving over the screen is not taken for a frame.
"""
import json
import select
import sys
import time

from Xlib import X, Xatom, display
from Xlib.ext import damage

# Smaller than any window the game draws, larger than the pointer.
LEAST_SIDE = 100


def server_time(screen):
    """The X server's clock now, which stamps the presents: read from a property changed on a window of our own."""
    clock = screen.screen().root.create_window(0, 0, 1, 1, 0, X.CopyFromParent, event_mask=X.PropertyChangeMask)
    clock.change_property(screen.intern_atom("TUMBLETRAIL_CLOCK"), Xatom.STRING, 8, b"now")
    while True:
        event = screen.next_event()
        if event.type == X.PropertyNotify and event.window == clock:
            clock.destroy()
            return event.time


def watch(out, until):
    screen = display.Display()
    if not screen.has_extension("DAMAGE"):
        sys.exit("the X server has no DAMAGE extension")
    screen.damage_query_version()
    root = screen.screen().root
    seen = root.damage_create(damage.DamageReportNonEmpty)
    # A new damage object begins with the whole screen damaged, which no present drew.
    screen.damage_subtract(seen)
    screen.sync()
    while screen.pending_events():
        screen.next_event()
    print("watching", server_time(screen), file=out, flush=True)
    while not until():
        if not screen.pending_events():
            select.select([screen, sys.stdin], [], [], 0.05)
            continue
        event = screen.next_event()
        if event.type != screen.extension_event.DamageNotify:
            continue
        # Emptied at once, so that the next drawing is told again.
        screen.damage_subtract(seen)
        screen.flush()
        if event.area.width >= LEAST_SIDE and event.area.height >= LEAST_SIDE:
            print(event.timestamp, file=out, flush=True)


def rehearse():
    """Draws 120 frames at 50 a second, each filling its window, and reports how many were seen and how far apart."""
    import threading

    frames, period, seen = 120, 0.02, []

    class Collect:
        def write(self, line):
            if line.strip().isdigit():
                seen.append(int(line))

        def flush(self):
            pass

    done = threading.Event()
    watcher = threading.Thread(target=watch, args=(Collect(), done.is_set), daemon=True)
    watcher.start()
    time.sleep(0.5)
    painter = display.Display()
    root = painter.screen().root
    window = root.create_window(0, 0, 300, 300, 0, painter.screen().root_depth, background_pixel=0)
    window.map()
    gc = window.create_gc(foreground=0xffffff)
    painter.sync()
    time.sleep(0.5)
    seen.clear()
    start = time.perf_counter()
    for frame in range(frames):
        gc.change(foreground=0x010101 * (frame % 200))
        window.fill_rectangle(gc, 0, 0, 300, 300)
        painter.sync()
        time.sleep(max(0, start + (frame + 1) * period - time.perf_counter()))
    time.sleep(0.3)
    done.set()
    gaps = sorted(b - a for a, b in zip(seen, seen[1:]))
    print(json.dumps({"drawn": frames, "seen": len(seen), "periodMs": period * 1000,
                      "medianGapMs": gaps[len(gaps) // 2] if gaps else None}), flush=True)


if __name__ == "__main__":
    if sys.argv[1:] == ["watch"]:
        watch(sys.stdout, lambda: select.select([sys.stdin], [], [], 0)[0] and not sys.stdin.read(1))
    elif sys.argv[1:] == ["rehearse"]:
        rehearse()
    else:
        sys.exit(__doc__)
