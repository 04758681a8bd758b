"""Materials, each as one middle tone: the sketch works out its lit and shaded sides."""
from svg import CREAM, INK, WHITE, mix

GOLD = "#ffc23e"
BRONZE = "#d4853f"
SILVER = "#dde6f3"
STEEL = "#b4c4dc"
IRON = "#6f7a99"
COAL = "#5b517e"
WOOD = "#c4834a"
OAK = "#8f5734"
LEATHER = "#a5633a"
STRAW = "#ecc469"
BONE = "#f6ead0"
PAPER = "#f7e7c0"
STONE = "#b1b2c6"
SLATE = "#7c7fa0"
MARBLE = "#f1ecf0"
SAND = "#edc686"
CLAY = "#d9774e"
EARTH = "#9a6a48"
RED = "#e4483f"
WINE = "#a82c48"
ORANGE = "#ff9436"
LEAF = "#7cc648"
PINE = "#3f9a55"
TEAL = "#35c2b4"
ICE = "#a5e4fb"
SKY = "#62b8f5"
BLUE = "#4478dc"
VIOLET = "#a468ec"
PLUM = "#6d43b0"
PINK = "#ff8fc0"
LAMP = "#ffe27a"
DARK = "#2f2142"


def lit(colour, share=0.3):
    """The colour in warm light."""
    return mix(colour, mix(CREAM, WHITE, 0.4), share)


def dim(colour, share=0.3):
    """The colour in cool shade."""
    return mix(colour, mix(INK, PLUM, 0.18), share)
