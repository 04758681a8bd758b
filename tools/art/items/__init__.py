"""The board's items other than heroes and obstacles, and the artifacts' card pictures.

Each family's `pictures()` gives (item id, drawing function) pairs. An id that ends in "_r" is drawn mirrored.
"""
from . import artifact_parts, artifacts, building_parts, dungeons, gates, guilds, towers, town, treasure
from .sketch import Sketch

FAMILIES = (treasure, artifact_parts, artifacts, gates, dungeons, town, building_parts, guilds, towers)
CARD_SIZE = 160


def build():
    for family in FAMILIES:
        for name, draw in family.pictures():
            sketch = Sketch(mirror=name.endswith("_r"))
            draw(sketch)
            sketch.save(f"Art/Items/{name}")
            if family is artifacts:
                sketch.save_icon(f"ArtifactIcons/{name}", CARD_SIZE)
