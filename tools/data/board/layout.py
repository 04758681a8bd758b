"""Lays a location's zones out as rooms on floating isles. Cells are (x, y): x runs to the lower right, y to the lower left."""

from dataclasses import dataclass

COLUMNS = 20
DIRECTIONS = ((1, 0), (0, 1), (-1, 0), (0, -1))

# A map holds the cells with x - y from -19 to 20. Rooms keep clear of that border, to leave space for the isle's rim.
HALF_WIDTH = 16
BRIDGE_LENGTH = 4
SHARED_EDGE = 4
ATTEMPTS = 12


@dataclass
class Room:
    """A zone, or a garden when it has no gate and is not the first. `gate` is the gate's anchor and `heading` the way through it."""

    x: int
    y: int
    width: int
    depth: int
    isle: int
    land: str
    parent: "Room" = None
    gate: tuple = None
    heading: tuple = None

    @property
    def cells(self):
        return [(x, y) for x in range(self.x, self.x + self.width) for y in range(self.y, self.y + self.depth)]

    @property
    def centre(self):
        return self.x + self.width // 2, self.y + self.depth // 2

    @property
    def fits_the_map(self):
        return self.x - (self.y + self.depth - 1) >= -HALF_WIDTH and self.x + self.width - 1 - self.y <= HALF_WIDTH

    def gap_to(self, other):
        """The cells between two rooms; negative when they overlap."""
        return max(
            other.x - self.x - self.width, self.x - other.x - other.width, other.y - self.y - self.depth, self.y - other.y - other.depth
        )

    def shift(self, steps):
        self.x, self.y = self.x + steps, self.y + steps
        self.gate = self.gate and (self.gate[0] + steps, self.gate[1] + steps)


def footprint(anchor, size):
    return [(anchor[0] - i, anchor[1] - j) for i in range(size) for j in range(size)]


def around(cell, radius=1):
    return [(cell[0] + i, cell[1] + j) for i in range(-radius, radius + 1) for j in range(-radius, radius + 1)]


def step(cell, direction, count=1):
    return cell[0] + direction[0] * count, cell[1] + direction[1] * count


def _beside(parent, size, gap, isle, land):
    """Every way to put a room against a side of `parent`, with its gate in the middle of the edge that they share."""
    origin, extent = (parent.x, parent.y), (parent.width, parent.depth)
    for heading in DIRECTIONS:
        axis, forward = (0 if heading[0] else 1), sum(heading) > 0
        side = 1 - axis
        shared = min(SHARED_EDGE, size[side], extent[side])
        along = origin[axis] + extent[axis] + gap if forward else origin[axis] - gap - size[axis]
        gate_along = along + 1 if forward else along + size[axis] - 1
        for across in range(origin[side] - size[side] + shared, origin[side] + extent[side] - shared + 1):
            gate_across = (max(across, origin[side]) + min(across + size[side], origin[side] + extent[side])) // 2
            corner, gate = ((along, across), (gate_along, gate_across))
            if axis:
                corner, gate = corner[::-1], gate[::-1]
            yield Room(*corner, *size, isle, land, parent, gate, heading)


def _is_free(room, rooms):
    return room.fits_the_map and all(room.gap_to(other) >= (0 if other.isle == room.isle else BRIDGE_LENGTH) for other in rooms)


def _distance(room, rooms):
    """How far a room lies from the others on screen, where a step down counts for more: wide boards suit the window."""
    total = 0
    for other in rooms:
        dx, dy = room.centre[0] - other.centre[0], room.centre[1] - other.centre[1]
        total += ((dx - dy) ** 2 + 1.5 * (dx + dy) ** 2) ** 0.5
    return total / len(rooms)


def _next_room(zone, rooms, rng):
    last = rooms[-1]
    isle, gap = (last.isle + 1, BRIDGE_LENGTH) if zone.land else (last.isle, 0)
    for parent in reversed(rooms):
        if zone.land or parent.isle == isle:
            options = [room
                       for room in _beside(parent, (zone.width, zone.depth), gap, isle, zone.land or last.land) if _is_free(room, rooms)]
            if options:
                return min(options, key=lambda room: _distance(room, rooms) + rng.uniform(0, 5))
    return None


def _attempt(zones, rng):
    first = zones[0]
    rooms = [Room(rng.randint(-4, 4), 0, first.width, first.depth, 0, first.land)]
    for zone in zones[1:]:
        room = _next_room(zone, rooms, rng)
        if room is None:
            return None
        rooms.append(room)
    return rooms


def _height(rooms):
    return max(room.x + room.width + room.y + room.depth for room in rooms) - min(room.x + room.y for room in rooms)


def arrange(zones, rng):
    """One room for each zone: the flattest of several attempts."""
    attempts = []
    while len(attempts) < ATTEMPTS:
        rooms = _attempt(zones, rng)
        if rooms:
            attempts.append(rooms)
    return min(attempts, key=_height)


def add_gardens(rooms, rng):
    """Land that is only there to be looked at: a garden for every two or three zones of an isle."""
    gardens = []
    for isle in range(rooms[-1].isle + 1):
        own = [room for room in rooms if room.isle == isle]
        for _ in range(min(3, 1 + len(own) // 3)):
            options = [
                garden for parent in own for garden in _beside(parent, (3, 3), 0, isle, parent.land)
                if _is_free(garden, rooms + gardens) and all(garden.gap_to(other) > 3 for other in gardens)
                and not any(_lies_on_bridge(garden, room) for room in rooms[1:])
            ]
            if options:
                gardens.append(rng.choice(options))
    return gardens


def _lies_on_bridge(garden, room):
    lane = {cell for back in range(BRIDGE_LENGTH + 3) for cell in footprint(step(room.gate, room.heading, -back), 2)}
    return not lane.isdisjoint(garden.cells)
