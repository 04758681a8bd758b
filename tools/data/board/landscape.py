"""Turns rooms into a landscape: rims, cliffs, roads, water, scenery and sky. Each layer maps a cell to a picture under Art/."""

from functools import cache

import tsv

from .layout import COLUMNS, DIRECTIONS, around, footprint, step

ROADS = {
    "meadow": "dirt", "forest": "dirt", "camp": "dirt", "swamp": "planks", "desert": "slabs", "snow": "slabs", "volcano": "slabs",
    "ruins": "slabs", "arena": "carpet",
}
LIQUIDS = {"swamp": "bog", "snow": "ice", "volcano": "lava"}


@cache
def pictures(folder, prefix=""):
    return sorted(f"{folder}/{file.stem}" for file in (tsv.CONTENT / "Art" / folder).glob(f"{prefix}*.svg"))


def on_map(cell):
    return 1 - COLUMNS <= cell[0] - cell[1] <= COLUMNS


def _mask(is_joined):
    """The number of a road or water tile: a bit for each side that carries on."""
    return sum(1 << bit for bit, direction in enumerate(DIRECTIONS) if is_joined(direction))


class Landscape:
    def __init__(self, rooms, gardens, rng):
        self.rng = rng
        self.rooms = rooms
        self.playable = {cell for room in rooms for cell in room.cells}
        self.land = {cell: room for room in rooms + gardens for cell in room.cells}
        self.layers = {name: {} for name in ("sky", "cliffs", "ground", "decals", "scenery")}
        self.taken = set()
        self.patches = {}
        self._grow_rim()
        self._lay_ground()
        self._lay_roads()
        for garden in gardens:
            self._dig_pond(garden)
        self._plant()

    def _pick(self, folder, prefix):
        return self.rng.choice(pictures(folder, prefix))

    def _grow_rim(self):
        """A full row behind the zones for the trees to stand on, then a ragged edge all round."""
        self._grow(lambda cell, sides: (cell[0] + 1, cell[1]) in self.land or (cell[0], cell[1] + 1) in self.land)
        self._grow(lambda cell, sides: sides > 1 or self._swell(cell) > 0.45)
        self._grow(lambda cell, sides: sides > 2)

    def _swell(self, cell):
        """A random number that patches of cells share, so that the edge bulges instead of fraying."""
        patch = cell[0] // 3, cell[1] // 3
        return self.patches.setdefault(patch, self.rng.random())

    def _grow(self, is_wanted):
        shore = sorted({step(cell, direction) for cell in self.land for direction in DIRECTIONS} - self.land.keys())
        neighbours = {cell: [self.land[step(cell, way)] for way in DIRECTIONS if step(cell, way) in self.land] for cell in shore}
        for cell in [cell for cell in shore if on_map(cell) and is_wanted(cell, len(neighbours[cell]))]:
            room = neighbours[cell][0]
            if all(self.land[near].isle == room.isle for near in around(cell, 3) if near in self.land):
                self.land[cell] = room

    def _is_edge(self, cell):
        return cell in self.land and any(step(cell, way) not in self.land for way in DIRECTIONS[:2])

    def _lay_ground(self):
        for cell, room in sorted(self.land.items()):
            kind = "plot" if cell in self.playable else "wild"
            self.layers["ground"][cell] = self._pick("Ground", f"{room.land}_{kind}")
            if self._is_edge(cell):
                self.layers["cliffs"][cell] = self._pick("Ground/Cliffs", f"{room.land}_face")
            elif self._is_edge(step(cell, (1, 1))) or step(cell, (1, 1)) not in self.land:
                self.layers["cliffs"][cell] = self._pick("Ground/Cliffs", f"{room.land}_root")

    def _lay_roads(self):
        """Roads run along the cells' corners, so that they meet a 2 x 2 gate in its middle."""
        links, lands = set(), {}
        for room in self.rooms[1:]:
            route = _route(room)
            links.update(zip(route, route[1:]), zip(route[1:], route))
            lands.update({node: self.land.get(node, room).land for node in route})
        for node, land in lands.items():
            mask = _mask(lambda way: (node, step(node, way)) in links)
            on_land = all(cell in self.land for cell in footprint(node, 2))
            name = f"{ROADS[land]}_{mask:02}" if on_land else "bridge_x" if mask & 1 else "bridge_y"
            self.layers["decals"][node] = f"Ground/Roads/{name}"
            self.taken.update(footprint(node, 2))

    def _is_wild(self, cell):
        return cell in self.land and cell not in self.playable and cell not in self.taken

    def _is_sheer_drop(self, cell):
        below = [step(step(cell, (1, 1), down), side) for down in range(4) for side in ((0, 0), (1, 0), (0, 1))]
        return on_map(cell) and not any(other in self.land or other in self.taken for other in below)

    def _dig_pond(self, garden):
        """A pond, and where the way is clear a brook that falls off the isle."""
        pond = footprint(garden.centre, 2) if sum(garden.heading) < 0 else footprint(step(garden.centre, (1, 1)), 2)
        if not all(map(self._is_wild, pond)):
            return
        liquid = LIQUIDS.get(garden.land, "water")
        water = set(pond)
        for way, name in self.rng.sample(list(zip(DIRECTIONS, "xy")), 2):
            brook = [pond[0]]
            while self._is_wild(brook[-1]):
                brook.append(step(brook[-1], way))
            if len(brook) < 5 and self._is_sheer_drop(brook[-1]):
                water.update(brook)
                self.layers["cliffs"][brook[-1]] = f"Ground/Cliffs/fall_{liquid}_{name}"
                break
        for cell in sorted(water & self.land.keys()):
            self.layers["decals"][cell] = f"Ground/Water/{liquid}_{_mask(lambda way: step(cell, way) in water):02}"
        self.taken.update(water)

    def _hides_the_board(self, cell):
        behind = [step(step(cell, (-1, -1), back), side) for back in range(3) for side in ((-1, -1), (-1, 0), (0, -1))]
        return any(other in self.playable or other in self.taken for other in behind)

    def _plant(self):
        tall = set()
        for cell in sorted(filter(self._is_wild, self.land)):
            land, roll = self.land[cell].land, self.rng.random()
            crowded = any(step(cell, way) in tall for way in DIRECTIONS)
            if not self._hides_the_board(cell) and roll < (0.25 if crowded else 0.8):
                tall.add(cell)
                self.layers["scenery"][cell] = self._pick("Scenery", f"{land}_tall")
            elif self.rng.random() < 0.5:
                self.layers["scenery"][cell] = self._pick("Scenery", f"{land}_low")

    def bare_rim(self):
        """The cells beside the zones on which nothing stands."""
        beside = {step(cell, way) for cell in self.playable for way in DIRECTIONS}
        return sorted(filter(self._is_wild, beside - self.layers["scenery"].keys()))

    def scatter_sky(self, cells):
        sky = self.layers["sky"]
        for cell in self.rng.sample(cells, len(cells)):
            if any(near in sky for near in around(cell, 4)) or any(near in self.land for near in around(cell)):
                continue
            is_open = not any(near in self.land for near in around(step(cell, (-1, -1)), 3))
            sky[cell] = self._pick("Scenery/Sky", "rock" if is_open and self.rng.random() < 0.4 else "cloud")


def _route(room):
    """From the middle of the room before, through the gate, to the middle of this one."""
    start, end, (x, y) = room.parent.centre, room.centre, room.gate
    bends = [(start[0], y), (end[0], y)] if room.heading[0] else [(x, start[1]), (x, end[1])]
    route = [start]
    for goal in (*bends, end):
        while route[-1] != goal:
            here = route[-1]
            route.append(step(here, tuple((to > at) - (to < at) for at, to in zip(here, goal))))
    return route
