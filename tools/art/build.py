"""Redraws the generated art under content/: `python3 tools/art/build.py [generator ...]`.

A generator is a package in this folder whose __init__.py has a `build()` function. With no names, all of them run.
"""
import importlib
import sys
from pathlib import Path


def main():
    sys.dont_write_bytecode = True
    known = sorted(file.parent.name for file in Path(__file__).parent.glob("*/__init__.py"))
    for name in sys.argv[1:] or known:
        if name not in known:
            sys.exit(f"There is no generator called {name}. Choose from: {', '.join(known)}")
        importlib.import_module(name).build()
        print(f"Drew {name}")


if __name__ == "__main__":
    main()
