"""Battlefield layouts: 7 rows of 8 hexes, of which the odd rows have only 7."""

ROWS, COLUMNS = 7, 8
EMPTY = "d0"

# Obstacles as (row, column, picture); pictures 2 to 4 are those of the battle's land.
FULL_FIELDS = {
    EMPTY: (),
    "clearing": ((0, 3, 2), (6, 4, 3)),
    "boulder": ((3, 3, 2),),
    "pass": ((0, 3, 2), (0, 4, 3), (1, 3, 4), (5, 3, 4), (6, 3, 3), (6, 4, 2)),
    "pillars": ((1, 3, 2), (5, 3, 2), (3, 3, 4)),
    "thicket": ((0, 5, 3), (2, 3, 2), (4, 4, 4), (6, 2, 3)),
}

# One player's half of an arena or PvE field; the opponent's half is mirrored onto the other side.
HALF_FIELDS = {
    "a01": ((0, 3, 2),),
    "a02": ((6, 3, 3),),
    "a03": ((0, 3, 2), (6, 3, 3)),
    "a04": ((2, 3, 4),),
    "a05": ((4, 3, 2), (0, 2, 3)),
    "a06": ((2, 3, 3), (6, 2, 4)),
}


def _grid(obstacles):
    cells = [["0"] * COLUMNS for _ in range(ROWS)]
    for row in range(1, ROWS, 2):
        cells[row][-1] = "1"
    for row, column, picture in obstacles:
        cells[row][column] = str(picture)
    return ["".join(row) for row in cells]


def rows():
    return [
        ("x" if index else name, line)
        for name, obstacles in (FULL_FIELDS | HALF_FIELDS).items() for index, line in enumerate(_grid(obstacles))
    ]
