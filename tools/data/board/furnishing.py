"""Puts gates, starting items and obstacles on a board, so that none hides another."""

from .items import ITEMS
from .layout import footprint
from .locations import BY_ID

ENTRANCES = {
    "meadow": "Dungeon_old", "forest": "Dungeon1", "swamp": "Dungeon2", "desert": "Dungeon3", "snow": "Dungeon4",
    "volcano": "Dungeon5", "ruins": "Dungeon6",
}

# Each land has four obstacles, from this number on.
FIRST_OBSTACLE = {"meadow": 0, "camp": 2, "forest": 4, "swamp": 8, "desert": 12, "snow": 16, "volcano": 20, "ruins": 24, "arena": 28}

# Half the width and the height of a picture in pixels, by the item's size.
PICTURE_BOX = {1: (52, 110), 2: (95, 215)}


def _turned(item, faces_right):
    return f"{item}_r" if faces_right and f"{item}_r" in ITEMS else item


def _gate(location, index):
    target = location.zones[index].target
    if target:
        return ENTRANCES[BY_ID[target].land]
    if index == len(location.zones) - 1:
        return "Gate_1"
    return "Gate_2" if index % 3 == 0 else "Gate_0"


def _box(anchor, size):
    half_width, height = PICTURE_BOX[size]
    x, y = (anchor[0] - anchor[1]) * 64, (anchor[0] + anchor[1] - size + 1) * 32 + 12 * size
    return x - half_width, y - height, x + half_width, y


def _overlap(a, b):
    return max(0, min(a[2], b[2]) - max(a[0], b[0])) * max(0, min(a[3], b[3]) - max(a[1], b[1]))


def _place(item, room, objects, in_sight, roads, rng):
    """Fixtures stand along the back walls, heroes and artifacts in the middle, and small things with their like in front."""
    used = {cell for anchor, other in objects.items() for cell in footprint(anchor, ITEMS[other].size)}
    free = set(room.cells) - used
    boxes = [_box(anchor, ITEMS[other].size) for anchor, other in objects.items() if anchor in in_sight]
    twins = [anchor for anchor, other in objects.items() if other == item.id and anchor in room.cells]

    def cost(anchor):
        x, y = anchor
        hidden = sum(_overlap(_box(anchor, item.size), box) for box in boxes) / 400
        if item.static:
            in_the_way = len(roads.intersection(footprint(anchor, item.size)))
            return hidden + 4 * in_the_way + 4 * min(x - room.x, y - room.y) + 0.3 * (x + y)
        if twins and item.size == 1:
            return hidden + min(abs(abs(x - other[0]) + abs(y - other[1]) - 2) for other in twins) * 2
        goal = room.centre if item.size == 2 else (room.x + room.width - 2, room.y + room.depth - 2)
        return hidden + 0.7 * (abs(x - goal[0]) + abs(y - goal[1]))

    anchors = [anchor for anchor in room.cells if free.issuperset(footprint(anchor, item.size))]
    if not anchors:
        raise ValueError(f"no room for {item.id} in a zone of {room.width} x {room.depth}")
    anchor = min(anchors, key=lambda anchor: cost(anchor) + rng.random())
    objects[anchor] = _turned(item.id, anchor[0] - room.x < anchor[1] - room.y)
    in_sight.add(anchor)


def furnish(location, landscape, rng):
    """Anchor cell -> item id."""
    rooms = landscape.rooms
    objects = {room.gate: _turned(_gate(location, index), room.heading[0] != 0) for index, room in enumerate(rooms) if index}
    for index, (zone, room) in enumerate(zip(location.zones, rooms)):
        # When a zone opens its own gate has just fallen, and only the next one stands.
        in_sight = {anchor for anchor, item in objects.items() if ITEMS[item].static} - {other.gate for other in rooms}
        in_sight.update(following.gate for following in rooms[index + 1:index + 2])
        for item in sorted(map(ITEMS.get, zone.item_ids()), key=lambda item: (-item.size, not item.static)):
            _place(item, room, objects, in_sight, landscape.taken, rng)
    rim = landscape.bare_rim()
    for cell in rng.sample(rim, len(rim) // 3):
        objects[cell] = f"Obstacle{FIRST_OBSTACLE[landscape.land[cell].land] + rng.randrange(4)}"
    return objects
