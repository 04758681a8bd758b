"""Regenerates the game data under content/: python3 tools/data/build.py"""

import importlib
import sys

# Modules or packages beside this file, each with a generate() function.
GENERATORS = ("battle", "board")

if __name__ == "__main__":
    sys.dont_write_bytecode = True
    for name in GENERATORS:
        importlib.import_module(name).generate()
