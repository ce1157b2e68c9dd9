#!/usr/bin/env python3
"""The game's window against the bare Raylib-cs program (bench/Fernmoor.BareWindow), run interleaved under
Xvfb at the same window size and frame count; prints the medians per world.

Each round runs, per world: the game uncapped, the bare program with the part counts that game run reported
(its static shapes over the ground, its moving parts round the view), then the game at its 60 FPS target.
Interleaving lets both programs share the machine's load; the load average is printed before and after.

    python3 bench/window-vs-bare.py                  # 5 rounds of 400 frames over the three worlds
    python3 bench/window-vs-bare.py --rounds 3 --scenes 1
    python3 bench/window-vs-bare.py --before /tmp/old/Fernmoor.dll   # an earlier build in the same rounds

A game run also reports how long after its process started its first world frame was on screen (cold start); the
bare program reports its first frame the same way.
"""
import argparse, os, re, statistics, subprocess, sys, tempfile

root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
ap = argparse.ArgumentParser()
ap.add_argument("--rounds", type=int, default=5)
ap.add_argument("--frames", type=int, default=400)
ap.add_argument("--scenes", default="1 2 3")
ap.add_argument("--size", default="1280x720")
ap.add_argument("--no-build", action="store_true")
ap.add_argument("--before", help="an earlier build's Fernmoor.dll, run uncapped in each round too")
args = ap.parse_args()
names = {"1": "lion", "2": "crocodile", "3": "bear"}

if not args.no_build:
    for project in ("src/Desktop", "bench/Fernmoor.BareWindow"):
        subprocess.run(["dotnet", "build", project, "-c", "Release", "-v", "q", "-nologo"], cwd=root, check=True, stdout=subprocess.DEVNULL)

def output(project, assembly):
    art = os.environ.get("FERNMOOR_ARTIFACTS")
    if art:
        return os.path.join(art, "bin", project, "release", assembly)
    return os.path.join(root, "src/Desktop" if project == "Fernmoor.Desktop" else "bench/" + project, "bin/Release/net10.0", assembly)

game = output("Fernmoor.Desktop", "Fernmoor.dll")
bare = output("Fernmoor.BareWindow", "Fernmoor.BareWindow.dll")
w, h = args.size.split("x")

def run(dll, *extra):
    cmd = ["xvfb-run", "-a", "-s", f"-screen 0 {w}x{h}x24", "dotnet", dll, "--frames", str(args.frames), "--size", args.size, *extra]
    # On a busy machine the virtual screen or its software renderer now and then fails to start: one more try.
    for attempt in (1, 2):
        text = subprocess.run(cmd, cwd=root, capture_output=True, text=True, timeout=600).stderr
        m = re.search(r"mean ([\d.]+) ms, 99th percentile ([\d.]+) ms", text)
        if m:
            break
        if attempt == 2:
            sys.exit(f"no frame times from {' '.join(cmd)}:\n{text[-2000:]}")
    first = re.search(r"first (?:world )?frame presented ([\d.]+) s", text)
    parts = re.search(r"(\d+) static shapes, (\d+) moving parts", text)
    return {"mean": float(m.group(1)), "p99": float(m.group(2)), "first": float(first.group(1)) if first else None,
            "parts": (int(parts.group(1)), int(parts.group(2))) if parts else None}

def load():
    return open("/proc/loadavg").read().split()[:3]

work = tempfile.mkdtemp(prefix="fm-window-vs-bare-")
results = {s: {"game": [], "bare": [], "capped": [], "before": []} for s in args.scenes.split()}
print(f"load average before: {' '.join(load())}", flush=True)
for s in results:  # a first run writes the save, so every timed run opens the same one
    run(game, "--uncapped", "--scene", s, "--data-dir", f"{work}/{s}")
    if args.before:
        run(args.before, "--uncapped", "--scene", s, "--data-dir", f"{work}/before-{s}")
for r in range(args.rounds):
    for s, got in results.items():
        g = run(game, "--uncapped", "--scene", s, "--data-dir", f"{work}/{s}")
        static, moving = g["parts"]
        b = run(bare, "--parts", str(static), "--near", str(moving))
        c = run(game, "--scene", s, "--data-dir", f"{work}/{s}")
        got["game"].append(g); got["bare"].append(b); got["capped"].append(c)
        if args.before:
            got["before"].append(run(args.before, "--uncapped", "--scene", s, "--data-dir", f"{work}/before-{s}"))
        print(f"round {r + 1} {names.get(s, s)}: game {g['mean']:.2f} ms (p99 {g['p99']:.2f}), bare {b['mean']:.2f} ms (p99 {b['p99']:.2f}), "
              f"game at 60 FPS p99 {c['p99']:.2f} ms; first frame game {g['first']} s, bare {b['first']} s"
              + (f"; before {got['before'][-1]['mean']:.2f} ms (p99 {got['before'][-1]['p99']:.2f}, first frame {got['before'][-1]['first']} s)" if args.before else "")
              + f"; load {' '.join(load())}", flush=True)
print(f"load average after: {' '.join(load())}")

def med(rows, key):
    values = [x[key] for x in rows if x[key] is not None]
    return statistics.median(values) if values else float("nan")

def ratio(a, b):
    # Each round's two runs share the machine's load, so the ratio is taken per round, then its median.
    return statistics.median(x["mean"] / y["mean"] for x, y in zip(a, b))

print(f"\nmedians of {args.rounds} interleaved rounds, {args.frames} frames at {args.size} (the last 240 timed):")
print("| world | parts (static + moving) | game uncapped | bare | game / bare, per round | game p99 | bare p99 | p99 at 60 FPS | first frame game | first frame bare |")
print("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |")
for s, got in results.items():
    static, moving = got["game"][-1]["parts"]
    gm, bm = med(got["game"], "mean"), med(got["bare"], "mean")
    print(f"| {names.get(s, s)} | {static} + {moving} | {gm:.2f} ms | {bm:.2f} ms | {ratio(got['game'], got['bare']):.2f}x | {med(got['game'], 'p99'):.2f} ms | "
          f"{med(got['bare'], 'p99'):.2f} ms | {med(got['capped'], 'p99'):.2f} ms | {med(got['game'], 'first'):.2f} s | {med(got['bare'], 'first'):.2f} s |")
if args.before:
    print("\nthe earlier build in the same rounds:")
    for s, got in results.items():
        print(f"{names.get(s, s)}: uncapped {med(got['before'], 'mean'):.2f} ms (p99 {med(got['before'], 'p99'):.2f} ms, first frame {med(got['before'], 'first'):.2f} s), "
              f"{ratio(got['before'], got['bare']):.2f}x the bare program, the game now {ratio(got['game'], got['before']):.2f}x the earlier build")
