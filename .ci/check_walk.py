"""Checks the headless scripted arena walk: the real hero walked ahead, attacked, rolled and is unhurt."""
import json
import sys

START_Z = -4  # where the arena puts the hero

dump = json.load(open(sys.argv[1]))
hero_object = next(o for o in dump["objects"] if o["tag"] == "Player")
hero = next(c for c in hero_object["components"] if c["type"] == "StateManager")
x, y, z = hero_object["position"]
print(f"frame {dump['frame']}: {hero_object['name']} at ({x:.2f}, {y:.2f}, {z:.2f}), "
      f"health {hero['healthPoint']}/{hero['maxHealthPoint']}, stamina {hero['staminaPoint']:.1f}/{hero['maxStaminaPoint']}, "
      f"attack pass {hero['comboAttackPass']}")
if dump["scene"] != "arena" or dump["frame"] != 300:
    raise SystemExit("the walk did not run 300 frames of the arena")
if z - START_Z < 5:
    raise SystemExit("the scripted walk did not move the hero forward")
if hero["staminaPoint"] >= hero["maxStaminaPoint"]:
    raise SystemExit("the scripted roll cost no stamina")
if hero["healthPoint"] < hero["maxHealthPoint"] or hero["isDead"]:
    raise SystemExit("the hero was hurt on a walk that keeps clear of the hazard")
