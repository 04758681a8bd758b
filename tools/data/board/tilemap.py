"""Writes the tile sets and maps of MapsAndItems/ in the tile-map editor's format."""

import random
from functools import cache

import tsv

from . import layout
from .furnishing import furnish
from .items import ITEMS, SHEETS
from .landscape import Landscape, pictures
from .layout import COLUMNS

XML_HEADER = '<?xml version="1.0" encoding="UTF-8"?>'
MIN_ROWS = 40
ROWS_ABOVE, ROWS_BELOW = 9, 7
HIDDEN_LAYERS = ("zones", "gates")

# The backdrop's top, bottom and glow, and the light on the items.
ATMOSPHERES = {
    "meadow": ("#3f5596", "#221d42", "#6f9cc4", "#ffffff"),
    "forest": ("#2b4a66", "#171c33", "#4a8a86", "#f2fff0"),
    "swamp": ("#34405a", "#181a2a", "#5f8069", "#eaf7e6"),
    "desert": ("#7a4a78", "#2e1c3c", "#e0946a", "#fff4e0"),
    "snow": ("#34508c", "#181c40", "#7fb4e0", "#eef5ff"),
    "volcano": ("#40203f", "#1a1024", "#b8482e", "#ffeade"),
    "ruins": ("#3b3a73", "#1d1834", "#7a64b0", "#f2ecff"),
    "arena": ("#5a3466", "#21162f", "#c4785a", "#fff8ec"),
    "camp": ("#4d3d7a", "#211833", "#c9805e", "#fff3e2"),
}

# The editor knows no pivots: it stands a picture on its cell's lower left corner. These offsets make up for that.
EDITOR_OFFSETS = {
    "ground": (-2, 2), "cliffs": (-4, 256), "roads": (-16, -4), "water": (-2, 2), "scenery": (-32, 0), "sky": (-160, 68),
    "heroes": (-64, -40), "artifacts": (-10, -48), "buildings": (-48, -4), "places": (-36, -8), "tile_object_5": (-52, -4),
    "treasure": (14, -12), "hero_fragments": (8, -14), "artifact_fragments": (14, -16), "building_fragments": (14, -16),
}


@cache
def _tile_sets():
    return {
        "sky": pictures("Scenery/Sky"), "cliffs": pictures("Ground/Cliffs"), "ground": pictures("Ground"),
        "roads": pictures("Ground/Roads"), "water": pictures("Ground/Water"), "scenery": pictures("Scenery"),
        "kingdom_zones": pictures("Markers", "zone"), "markers": pictures("Markers", "gate"), **SHEETS,
    }


def write_tile_sets():
    for name, tiles in _tile_sets().items():
        x, y = EDITOR_OFFSETS.get(name, (0, 0))
        tsv.write_lines(f"MapsAndItems/{name}.tsx", [
            XML_HEADER,
            f'<tileset version="1.8" name="{name}" tilewidth="256" tileheight="256" tilecount="{len(tiles)}" columns="0">',
            f' <tileoffset x="{x}" y="{y}"/>',
            *(f' <tile id="{index}"><image source="../Art/{tile}.svg"/></tile>' for index, tile in enumerate(tiles)),
            "</tileset>",
        ])


def _cell(column, row):
    return column + (row + 1) // 2, row // 2 - column + COLUMNS - 1


def _row(cell):
    return cell[0] + cell[1] - (COLUMNS - 1)


def _build_layers(location):
    rng = random.Random(f"{location.id} {location.seed}")
    rooms = layout.arrange(location.zones, rng)
    gardens = layout.add_gardens(rooms, rng)
    top = min(_row((room.x, room.y)) for room in rooms + gardens)
    for room in rooms + gardens:
        room.shift((ROWS_ABOVE - top) // 2)

    landscape = Landscape(rooms, gardens, rng)
    rows = max(MIN_ROWS, (max(map(_row, landscape.land)) + ROWS_BELOW) // 2 * 2)
    objects = furnish(location, landscape, rng)
    landscape.scatter_sky([_cell(column, row) for row in range(rows) for column in range(COLUMNS)])
    return rows, {
        **landscape.layers,
        "objects": {anchor: ITEMS[item].picture for anchor, item in objects.items()},
        "zones": {cell: f"Markers/zone_{index:02}" for index, room in enumerate(rooms) for cell in room.cells},
        "gates": {cell: "Markers/gate" for room in rooms[1:] for cell in layout.footprint(room.gate, 2)},
    }


def _properties(location):
    connections = ";".join(f"{index}:{index + 1}" for index in range(len(location.zones) - 1))
    values = {"connections": connections, "land": location.land}
    values.update(zip(("skyTop", "skyBottom", "skyGlow", "light"), ATMOSPHERES[location.land]))
    return [" <properties>", *(f'  <property name="{name}" value="{value}"/>' for name, value in values.items()), " </properties>"]


def _layer(number, name, tiles, rows, gids):
    visibility = ' visible="0"' if name in HIDDEN_LAYERS else ""
    grid = [[tiles.get(_cell(column, row)) for column in range(COLUMNS)] for row in range(rows)]
    return [
        f' <layer id="{number}" name="{name}" width="{COLUMNS}" height="{rows}"{visibility}>',
        '  <data encoding="csv">',
        ",\n".join(",".join(str(gids[tile]) if tile else "0" for tile in line) for line in grid),
        "</data>",
        " </layer>",
    ]


def write_map(location):
    rows, layers = _build_layers(location)
    lines = [
        XML_HEADER,
        f'<map version="1.8" orientation="staggered" renderorder="right-down" width="{COLUMNS}" height="{rows}" tilewidth="128" '
        f'tileheight="64" infinite="0" staggeraxis="y" staggerindex="odd" nextlayerid="{len(layers) + 1}" nextobjectid="1">',
        *_properties(location),
    ]
    gids = {}
    for name, tiles in _tile_sets().items():
        first = len(gids) + 1
        lines.append(f' <tileset firstgid="{first}" source="{name}.tsx"/>')
        gids.update({tile: first + index for index, tile in enumerate(tiles)})
    for number, (name, tiles) in enumerate(layers.items(), 1):
        lines += _layer(number, name, tiles, rows, gids)
    tsv.write_lines(f"MapsAndItems/{location.id}.tmx", [*lines, "</map>"])
