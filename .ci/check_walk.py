"""Checks the headless scripted walk: the hero ended up ahead of where it started."""
import json
import sys

dump = json.load(open(sys.argv[1]))
hero = next(o for o in dump["objects"] if o["name"] == "Hero")
x, y, z = hero["position"]
walker = next(c for c in hero["components"] if c["type"] == "SandboxWalker")
print(f"frame {dump['frame']}: hero at ({x:.2f}, {y:.2f}, {z:.2f}), walked {walker['distanceWalked']:.2f}")
if dump["frame"] != 300 or z < 5 or walker["distanceWalked"] < 5:
    raise SystemExit("the scripted walk did not move the hero forward")
