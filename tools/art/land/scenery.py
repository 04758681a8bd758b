"""What stands on each land: tall and low scenery with a soft outline, and four obstacles with the outline of an item."""
from svg import BLUE, INK, ORANGE, RED, ellipse, group, mix, outlined, place, write

from . import plants, props
from .palettes import LANDS

LIME = ("#a4d468", "#4f9850")
MOSS = ("#6cb868", "#2f7450")
FIR = ("#4fa078", "#245c50")
FROST = ("#5c9ca0", "#2f6078")
OLIVE = ("#8ca860", "#466848")
BLOSSOM = ("#ffd0dc", "#e088ac")
AMBER = ("#ffc858", "#d8782c")
RUST = ("#f08850", "#b04438")
DUSK = ("#9c84c8", "#584a8c")
GREY = ("#b8bcc8", "#747890")
SANDSTONE = ("#ecb87c", "#b8704a")
BASALT = ("#7c6878", "#3c2e42")
MARBLE = ("#d4d0e4", "#8480a4")
IVORY = ("#f4e2c0", "#b8946c")
CLAY = ("#e08c58", "#a04c38")
ICE = ("#d4f6ff", "#62b0e8")
EMBER = ("#ffa04c", "#d03838")
AMETHYST = ("#d0a4ff", "#7448c0")


def _sized(drawing, scale):
    return place(drawing, scale=scale)


def _tall():
    return {
        "meadow": [plants.tree(LIME), plants.tree(LIME, "#f2643f"), plants.birch(LIME), _sized(plants.tree(BLOSSOM), 0.85),
                   plants.tree(MOSS)],
        "forest": [plants.pine(FIR), _sized(plants.pine(MOSS), 1.2), _sized(plants.tree(MOSS), 1.15), plants.birch(MOSS),
                   _sized(plants.pine(FIR), 0.8)],
        "swamp": [plants.willow(OLIVE), _sized(plants.willow(FIR), 0.85), plants.dead_tree(),
                  _sized(plants.toadstool(DUSK, "#c6a0e0"), 1.6), props.lantern("#b8f08c")],
        "desert": [plants.palm(MOSS), _sized(plants.palm(LIME), 0.8), plants.cactus(), props.spire(SANDSTONE),
                   props.obelisk(IVORY, "#2fa0a8")],
        "snow": [plants.pine(FROST, True), _sized(plants.pine(FIR, True), 1.2), _sized(plants.pine(FROST, True), 0.8),
                 _sized(props.crystals(ICE), 1.6)],
        "volcano": [props.spire(BASALT, "#ff8a3c"), _sized(props.spire(BASALT), 0.75), plants.dead_tree(BASALT),
                    _sized(props.crystals(EMBER), 1.4)],
        "ruins": [props.column(MARBLE, 120), props.column(MARBLE, 80, True), plants.tree(DUSK), props.obelisk(MARBLE, "#9a68e8"),
                  plants.birch(DUSK)],
        "arena": [props.column(IVORY, 120), props.banner(RED, IVORY), props.banner(BLUE, IVORY), props.brazier(IVORY),
                  _sized(plants.pine(MOSS), 0.85)],
        "camp": [plants.tree(AMBER), plants.tree(RUST), plants.birch(AMBER), props.tent(("#f4e2c0", "#c8a078")), props.tent(RUST),
                 props.lantern("#ffc94a")],
    }


def _low():
    return {
        "meadow": [plants.bush(LIME), plants.flowers("#ffffff"), plants.flowers("#ffa8c8"), plants.flowers("#9cc8ff"), props.stones(GREY),
                   props.fence()],
        "forest": [plants.bush(MOSS, "#8cb4ff"), plants.fern(LIME), plants.fern(MOSS), plants.toadstools(RED), props.stones(GREY)],
        "swamp": [plants.reeds(), _sized(plants.reeds(), 0.75), plants.fern(OLIVE), plants.toadstools(DUSK), plants.bush(OLIVE)],
        "desert": [props.stones(SANDSTONE), _sized(plants.cactus(), 0.45), plants.fern(("#c8c878", "#8c9050")), _sized(props.ribs(), 0.6)],
        "snow": [props.drift(), plants.bush(plants.SNOW, "#f2643f"), props.stones(GREY), _sized(props.crystals(ICE), 0.5)],
        "volcano": [props.stones(BASALT), _sized(props.crystals(EMBER), 0.5), _sized(props.vent(BASALT), 0.55),
                    _sized(props.boulder(BASALT), 0.7)],
        "ruins": [props.stones(MARBLE), plants.bush(FIR), plants.flowers("#d0a4ff"), _sized(props.masonry(MARBLE), 0.65), plants.fern(FIR)],
        "arena": [props.stones(IVORY), plants.bush(MOSS, "#f2643f"), _sized(props.urn(CLAY), 0.65), _sized(props.masonry(IVORY), 0.6)],
        "camp": [plants.bush(AMBER), plants.bush(RUST), plants.toadstools(ORANGE), props.fence(), props.campfire(GREY),
                 plants.flowers("#fff6cf")],
    }


def _obstacles():
    """Four for each land, from the meadow to the arena."""
    return [
        props.boulder(GREY), props.haystack(), plants.bush(LIME, "#f2643f"), props.crate(),
        plants.stump(), plants.log(LIME), plants.toadstool(RED), props.boulder(GREY, MOSS),
        plants.toadstool(AMETHYST), _sized(plants.dead_tree(), 0.62), _sized(plants.reeds(), 1.35), props.ribs(),
        _sized(plants.cactus(), 0.8), props.skull(), props.urn(CLAY), _sized(props.spire(SANDSTONE), 0.55),
        props.snowman(), props.crystals(ICE), props.boulder(("#8c9cc4", "#56628c"), plants.SNOW), _sized(plants.pine(FROST, True), 0.55),
        props.vent(BASALT), props.crystals(EMBER), _sized(props.spire(BASALT, "#ff8a3c"), 0.55), props.masonry(BASALT),
        props.column(MARBLE, 52, True), props.grave(MARBLE), props.masonry(MARBLE), props.crystals(AMETHYST),
        _sized(props.brazier(IVORY), 0.85), props.shields(), props.barrel(), _sized(props.banner(RED, IVORY), 0.6),
    ]


def _write(file, land, drawing, height, shadow):
    soft = group(drawing, stroke=mix(land.wild, INK, 0.72), stroke_width=2, stroke_linejoin="round", stroke_linecap="round")
    standing = ellipse(3, 3, shadow, shadow * 0.42, INK, opacity=0.16) + soft
    write(f"Art/Scenery/{file}", 192, height, place(standing, 96, height - 32), pivot=(96, height - 32))


def build():
    for kind, drawings, height, shadow in (("tall", _tall(), 256, 40), ("low", _low(), 104, 27)):
        for name, land in LANDS.items():
            for variant, drawing in enumerate(drawings[name]):
                _write(f"{name}_{kind}{variant}", land, drawing, height, shadow)
    for number, drawing in enumerate(_obstacles()):
        write(f"Art/Items/Obstacle{number}", 128, 136, place(outlined(drawing, width=3.2), 64, 104), pivot=(64, 104))
