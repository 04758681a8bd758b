"""Ponds and brooks. A tile's number has a bit for each side on which the water carries on: +x, +y, -x, -y."""
import random

from svg import INK, WHITE, element, ellipse, group, line, mix, path, place, write

from .palettes import flat

LIQUIDS = {"water": ("#6cc4ec", "#4a96d8"), "bog": ("#6cae8c", "#3f8478"), "ice": ("#a4e0f6", "#72b4e8"), "lava": ("#ffb03c", "#ee5a2a")}


def _outline(mask, inset):
    """The water's edge, rounded wherever two banks meet. Open sides run on beyond the cell."""
    right, front, left, back = (80 if mask >> bit & 1 else 50 - inset for bit in range(4))
    r = 36 - inset
    return (
        f"M{r - left} {-back}H{right - r}q{r} 0 {r} {r}V{front - r}q0 {r} {-r} {r}H{r - left}q{-r} 0 {-r} {-r}V{r - back}q0 {-r} {r} {-r}z"
    )


def _tile(name, mask):
    light, dark = LIQUIDS[name]
    rng = random.Random(f"{name}{mask}")
    clip = element("clipPath", path("M66 1l66 33-66 33L0 34z", INK), id="cell")
    bank = flat(66, 34, path(_outline(mask, 9), INK, opacity=0.28))
    pool = flat(66, 35, path(_outline(mask, 15), dark)) + flat(66, 37, path(_outline(mask, 22), mix(light, dark, 0.35)))
    ripple = line("M-9 0q4 3 9 0t9 0", mix(light, WHITE, 0.6), 1.6, stroke_linecap="round")
    details = place(ripple, 66 + rng.randint(-12, 12), 34 + rng.randint(-4, 6))
    if name in ("water", "bog") and mask in (3, 9):
        details = path("M70 38l11-2a11 5.5 0 1 0-3 6z", "#7cc060") + ellipse(66, 35, 3.5, 2.5, "#ffc4dc")
    return group(bank, pool, details, clip_path="url(#cell)"), clip


def build():
    for name in LIQUIDS:
        for mask in range(16):
            drawing, clip = _tile(name, mask)
            write(f"Art/Ground/Water/{name}_{mask:02}", 132, 68, drawing, clip, pivot=(66, 34))
