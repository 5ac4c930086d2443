"""Writes the game's puppet files under content/puppets from the motions described here.
Run from the repository root: python3 tools/puppets/build_puppets.py"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import gifts  # noqa: E402
import hall  # noqa: E402
import roles  # noqa: E402

OUT = os.path.join("content", "puppets", "liveRoom")

for role in ("1001", "1002"):
    roles.build(role, os.path.join(OUT, "role", f"{role}_animation", f"{role}_animation_SkeletonData.json"))
gifts.build_all(OUT)
HALL = os.path.join("content", "puppets", "hall")
hall.cat(os.path.join(HALL, "mao", "mao_SkeletonData.json"))
hall.tank(os.path.join(HALL, "yugang", "yugang_SkeletonData.json"))
print("puppets written under", OUT)
