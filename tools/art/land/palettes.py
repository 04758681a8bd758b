"""The colours of each land, and the isometric plane that flat things are drawn on."""
from typing import NamedTuple

from svg import group


class Land(NamedTuple):
    """`plot` is the ground that can be played on and `wild` the rim around it. `cover` names what marks the ground."""

    plot: str
    wild: str
    rock: str
    accent: str
    cover: str


LANDS = {
    "meadow": Land("#7db863", "#5c9c54", "#a06c4a", "#fff6cf", "grass"),
    "forest": Land("#559a62", "#3a7a54", "#80604c", "#c9e88a", "grass"),
    "swamp": Land("#7c8f58", "#566f4c", "#665848", "#c6a0e0", "mud"),
    "desert": Land("#e6c184", "#d6a468", "#c47a4c", "#fff0c8", "sand"),
    "snow": Land("#cfe0f2", "#eaf3fc", "#7488b4", "#ffffff", "sand"),
    "volcano": Land("#74606c", "#524252", "#5e4048", "#ff8a3c", "cracks"),
    "ruins": Land("#9490ae", "#5f7c78", "#6c6688", "#86ad7c", "paving"),
    "arena": Land("#d2b48e", "#a88a72", "#a87c60", "#f0dcb4", "paving"),
    "camp": Land("#a8b05a", "#8a9048", "#96603f", "#f0903c", "grass"),
}


def flat(x, y, *parts):
    """Lays a drawing on the ground around (x, y). In it a cell is the square from -50 to 50."""
    return group(*parts, transform=f"matrix(.64 .32 -.64 .32 {x} {y})")
