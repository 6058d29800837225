"""Checks the headless arena combo run: attacks, a skill on cooldown and a roll that cost stamina."""
import json
import sys

dump = json.load(open(sys.argv[1]))
hero = next(c for o in dump["objects"] for c in o["components"] if c["type"] == "StateManager")
driver = next(c for o in dump["objects"] for c in o["components"] if c["type"] == "InputHandler")
cooldown = driver["AllEffects"][1]["curCooldown"]
print(f"frame {dump['frame']}: health {hero['healthPoint']}/{hero['maxHealthPoint']}, "
      f"stamina {hero['staminaPoint']:.1f}/{hero['maxStaminaPoint']}, skill 1 cooldown {cooldown:.2f}")
if not (hero["healthPoint"] > 0 and hero["staminaPoint"] < hero["maxStaminaPoint"] and cooldown > 0):
    raise SystemExit("the arena run did not attack, use a skill and roll as scripted")
