"""Renders contact sheets of the art under content/: `python3 tools/art/contact_sheets.py OUTPUT [folder ...]`.

Every folder of pictures (or only those named, such as Art/Items) gives sheets at full size and one at 64 pixels. Pictures larger
than a sheet's cell are scaled down to fit it. Needs rsvg-convert and ImageMagick.
"""
import os
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"
BACKGROUND = "#7d8fb3"


def rasterize(picture, folder):
    output = Path(folder) / f"{picture.stem}.png"
    subprocess.run(["rsvg-convert", picture, "-o", output], check=True)
    return output


def draw_sheets(folder, output):
    name = "-".join(folder.relative_to(CONTENT).parts)
    with tempfile.TemporaryDirectory() as scratch, ThreadPoolExecutor(os.cpu_count()) as pool:
        pictures = list(pool.map(lambda picture: rasterize(picture, scratch), sorted(folder.glob("*.svg"))))
        montage = ["montage", "-background", BACKGROUND]
        subprocess.run([*montage, "-label", "%t", *pictures, "-tile", "6x4", "-geometry", "340x340>+4+4", output / f"{name}.png"],
                       check=True)
        subprocess.run([*montage, *pictures, "-tile", "20x", "-geometry", "64x64+5+5", output / f"{name}-small.png"], check=True)


def main():
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    output = Path(sys.argv[1])
    output.mkdir(parents=True, exist_ok=True)
    for folder in [CONTENT / name for name in sys.argv[2:]] or sorted({picture.parent for picture in CONTENT.rglob("*.svg")}):
        draw_sheets(folder, output)


if __name__ == "__main__":
    main()
