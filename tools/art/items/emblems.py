"""The six classes' signs, at the size of an artifact, for guild shields, banners and statues."""
from .artifacts import blade, grip, sword
from .colours import *
from .ornaments import gem
from .shapes import HEATER, mirrored, oval, rect, star


def axe(s):
    grip(s, -70, 84, OAK, 8)
    for _ in s.both_sides():
        with s.surface("M6 -48Q30 -50 42 -80C80 -56 80 -6 42 18Q30 -12 6 -14Z", STEEL):
            s.line("M44 -78C78 -56 78 -6 44 16", lit(SILVER, 0.6), 20)
    s.solid(rect(-13, -54, 26, 46, 6), GOLD)


def longbow(s):
    with s.at(turn=-40):
        s.rod("M-22 -78V78", BONE, 2)
        s.rod("M-22 -80C44 -50 44 50 -22 80", WOOD, 13)
        s.rod("M-56 0H56", BONE, 6)
        s.solid("M50 -18L86 0L50 18Z", SILVER)
        s.solid("M-72 -16H-48L-34 0L-48 16H-72L-60 0Z", RED)


def magic_star(s):
    s.solid(star(0, 4, 80, 38), LAMP)
    gem(s, 0, 4, 22, VIOLET, 5)


def shield(s):
    with s.at(scale=1.45):
        s.solid(HEATER, SILVER)
    with s.at(scale=1.12):
        with s.surface(HEATER, BLUE):
            s.paint("M-50 20L0 -18L50 20V44L0 6L-50 44Z", GOLD)


def dagger(s):
    with s.at(turn=200):
        blade(s, mirrored("M0 -90Q30 -40 16 22"), STEEL)
        grip(s, 28, 66, WINE, 9)
        s.solid(mirrored("M0 18Q26 22 42 4Q44 36 0 36"), GOLD)
        s.solid(oval(0, 72, 14), GOLD)


def sun(s):
    s.solid(star(0, 0, 82, 48, 8), GOLD)
    s.solid(oval(0, 0, 36), lit(LAMP, 0.5))


def upright_sword(s):
    sword(s, GOLD, 180)


def sign(s, emblem, x, y, scale):
    with s.at(x, y, scale):
        emblem(s)
