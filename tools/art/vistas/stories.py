"""The scenes that the story spheres show."""
from land.palettes import LANDS
from svg import GOLD, ICE, INK, RED, STONE, WHITE, circle, ellipse, glow, group, line, linear, mix, outlined, path, place, polygon, rect, shade

from . import landscape
from .landscape import DAWN, DAY, DUSK, EMBER, FROST, MURK, NIGHT
from .stage import Stage

WIDTH, HEIGHT = 1600, 900


def build():
    for scene in (shattering, first_gate, kingdom, campfire, mist, old_king, frozen_heart, hollow_throne, mended):
        stage = Stage(f"StoryImages/{scene.__name__}", WIDTH, HEIGHT)
        scene(stage)
        landscape.vignette(stage)
        stage.save()


def _clearing(stage, land, sky, sun=None, gloom=0.0):
    """Open ground with mountains behind it and trees at both sides. `gloom` is how far night has fallen."""
    colours, dark = LANDS[land], (sky.top, gloom)
    landscape.sky(stage, sky, sun, depth=620)
    landscape.clouds(stage, 90, 300, 4, 340, mix(sky.horizon, WHITE, 0.3), 0.35)
    landscape.mountains(stage, 590, 300, mix(colours.rock, sky.middle, 0.7), sky.horizon)
    landscape.hills(stage, 540, 50, mix(colours.wild, sky.middle, 0.5))
    stage.scatter(land, "tall", [(x, stage.between(590, 610), stage.between(0.6, 0.85)) for x in range(20, WIDTH, 95)], (sky.middle, 0.5))
    landscape.hills(stage, 605, 16, linear(mix(colours.plot, *dark), mix(colours.wild, sky.top, gloom + 0.2)), span=800)
    stage.scatter(land, "low", [(stage.between(0, WIDTH), stage.between(650, HEIGHT), 0.85) for _ in range(12)], dark)
    stage.scatter(land, "tall", [(190, 700, 1.4), (50, 850, 1.9), (1430, 700, 1.4), (1560, 860, 1.9)], dark)


def _heart(stage, x, y, scale):
    shape = path("M0 50C-90-10-44-74 0-30C44-74 90-10 0 50z", RED) + line("M-38-20q4-16 18-14", WHITE, 6, opacity=0.7)
    stage.add(glow(x, y, 190 * scale, "#ff6a5a"), place(outlined(shape), x, y, scale=scale))


def shattering(stage):
    landscape.sky(stage, NIGHT, sun=(800, 250, 190))
    stage.stamp("Units/hollowking1", 800, 760, 3.3, haze=(NIGHT.top, 0.72))
    landscape.cloud_sea(stage, 680, NIGHT)
    for x, y, radius, landmark in ((150, 430, 110, None), (1470, 400, 120, None), (380, 640, 220, "TownHall"), (1240, 630, 220, "ClericGuild_2")):
        landscape.wooded_isle(stage, x, y, radius, "meadow", landmark, (NIGHT.middle, 0.35))
    landscape.wooded_isle(stage, 800, 730, 230, "meadow", "KnightGuild_2", (NIGHT.middle, 0.15))
    landscape.mist(stage, 640, 900, 10)


def first_gate(stage):
    _clearing(stage, "meadow", DAWN, sun=(1060, 380, 70))
    stage.add(glow(1060, 520, 380, "#fff1b8"))
    stage.stamp("Items/Gate_0", 1060, 700, 1.9)
    for x, y, cloak, gear in ((380, 770, "#4f5f9a", _staff), (700, 790, "#8a4a3a", _sword), (530, 840, "#3f7058", _bow)):
        _traveller(stage, x, y, 1.1, cloak, gear)
    landscape.mist(stage, 560, 640, 5)


def _traveller(stage, x, y, scale, cloak, gear):
    """A companion whose hood keeps its face in shadow, so that it could be of any people; only its gear tells its trade."""
    shadow = mix(cloak, INK, 0.45)
    behind, on_back = gear()
    body = (
        behind,
        path("M-30-150C-48-110-60-44-64-6Q0 8 64-6C60-44 48-110 30-150z", linear(cloak, shadow)),
        line("M-14-120C-20-80-24-40-26-4M16-118C20-80 24-40 26-4", shadow, 4, opacity=0.6),
        shade("M10-148C24-110 34-50 38-2Q52-3 64-6C60-44 48-110 30-150z", 0.22),
        path("M-36-146C-42-196-16-226 2-228C18-222 42-196 36-146Q0-132-36-146z", mix(cloak, WHITE, 0.08)),
        line("M-24-190C-16-212-4-222 2-226", mix(cloak, "#fff1b8", 0.55), 7, stroke_linecap="round", opacity=0.8),
        ellipse(1, -176, 21, 25, mix(INK, cloak, 0.2), 3.5),
        circle(-7, -178, 3.2, "#fff1b8", 0), circle(9, -178, 3.2, "#fff1b8", 0),
        path("M-34-4l2 14h22l-2-14zM12-4l-2 14h22l2-14z", "#4a3428"),
        on_back,
    )
    stage.add(ellipse(x, y + 10 * scale, 70 * scale, 15 * scale, INK, 0, opacity=0.25), place(outlined(*body), x, y, scale=scale))


def _sword():
    """Strapped across the back, its hilt over the shoulder."""
    blade = group(path("M-46-196l10-10 76 104-10 10z", STONE[0]), line("M-40-200l72 100", STONE[1], 3))
    return "", group(blade, path("M-62-214l16-16 10 10-16 16z", "#6a3a28"), line("M-64-190l32-30", GOLD[1], 10))


def _bow():
    """Slung over one shoulder, with its quiver."""
    quiver = group(path("M20-200l22 8-30 96-22-8z", "#7a4a2a"), line("M26-204l6-22M36-200l8-20", RED, 5))
    return "", group(quiver, line("M-44-40C-70-110-50-190 38-214", "#9a6a36", 11), line("M-44-40L38-214", WHITE, 3, opacity=0.8))


def _staff():
    """Held at the side, its crystal lit."""
    return group(line("M58 6L74-250", "#7a5030", 11), glow(74, -262, 44, "#9fe8ff"), path("M74-282l14 20-14 20-14-20z", ICE)), ""


def kingdom(stage):
    landscape.sky(stage, DAY, sun=(300, 130, 60))
    landscape.clouds(stage, 120, 400, 4, 380, WHITE, 0.6)
    landscape.cloud_sea(stage, 690, DAY)
    for x, land, landmark, foot in ((160, "swamp", "Dungeon2", 430), (1440, "ruins", "Dungeon6", 1170)):
        landscape.wooded_isle(stage, x, 430, 150, land, landmark, ("#5a5878", 0.6))
        landscape.rope_bridge(stage, (x + (120 if x < 800 else -120), 440), (foot, 560), "#7d4a2a")
    landscape.mist(stage, 430, 520, 6)
    landscape.wooded_isle(stage, 800, 560, 400, "meadow", "TownHall")
    stage.stamp("Items/HumanTower_0", 1030, 590, 0.9)
    stage.figure("warlord1", 590, 620, 0.6)
    landscape.waterfall(stage, 900, 660, 44, 300)


def campfire(stage):
    _clearing(stage, "camp", DUSK, sun=(420, 330, 50), gloom=0.4)
    for tent, x in (("camp_tall3", 520), ("camp_tall4", 1110)):
        stage.stamp(f"Scenery/{tent}", x, 680, 1.6, haze=(DUSK.top, 0.25))
    stage.add(glow(800, 720, 420, "#ffa040"))
    for unit, x, y in (("sentinel1", 640, 750), ("priestess1", 960, 750), ("warden1", 470, 840), ("wolf1", 1130, 840)):
        stage.figure(unit, x, y, 1.1, flip=x > 800, haze=("#a04020", 0.15))
    stage.stamp("Scenery/camp_low4", 800, 820, 2.2)
    landscape.motes(stage, 30, "#ffc060", 9)


def mist(stage):
    _clearing(stage, "swamp", MURK, sun=(1150, 170, 56), gloom=0.3)
    stage.stamp("Items/Dungeon2", 980, 660, 1.8, haze=(MURK.middle, 0.3))
    for unit, x, y in (("wraith1", 760, 700), ("skeleton1", 1240, 740), ("wraith1", 1060, 810)):
        stage.figure(unit, x, y, 1.1, flip=True, haze=("#b8b8c8", 0.5))
    landscape.mist(stage, 560, 880, 16)
    stage.stamp("Scenery/swamp_tall4", 330, 830, 1.9)
    stage.figure("paladin1", 520, 840, 1.15)


def old_king(stage):
    _clearing(stage, "ruins", NIGHT, sun=(1080, 190, 80), gloom=0.3)
    stage.stamp("Items/Obstacle25", 1060, 780, 3.4)
    stage.stamp("Scenery/ruins_low2", 960, 830, 1.6)
    landscape.mist(stage, 520, 860, 12)
    stage.figure("warlord3", 520, 820, 1.9, haze=(NIGHT.middle, 0.35))
    _heart(stage, 800, 540, 0.9)


def frozen_heart(stage):
    _clearing(stage, "snow", FROST)
    stage.stamp("Items/Dungeon4", 1190, 650, 1.2, haze=(FROST.middle, 0.3))
    for x in (620, 980):
        stage.stamp("Scenery/snow_tall3", x, 790, 1.5)
    crystal = [(800, 170), (950, 330), (920, 740), (800, 810), (680, 740), (650, 330)]
    stage.add(glow(800, 480, 440, "#c8f0ff"), outlined(polygon(crystal, ICE), width=6))
    _heart(stage, 800, 490, 1.5)
    stage.add(polygon([*crystal[:4], (830, 350)], "#3a70c8", 0, opacity=0.25), line("M690 350l14 250", WHITE, 12, stroke_linecap="round", opacity=0.7))
    stage.figure("deer2", 380, 840, 1.05)
    landscape.motes(stage, 70, WHITE, 9)


def hollow_throne(stage):
    _clearing(stage, "volcano", EMBER, gloom=0.25)
    for x, pillar in ((380, 0), (1220, 1)):
        stage.stamp(f"Scenery/ruins_tall{pillar}", x, 790, 2.2, haze=(EMBER.middle, 0.35))
    stone = tuple(mix(colour, EMBER.middle, 0.55) for colour in STONE)
    stage.add(glow(800, 430, 460, "#b07be8"), outlined(
        path("M610 740V300l50-110 50 80 90-170 70 130 30-20 20 70 40 30 30-20v450z", stone),
        line("M900 210l-24 110 40 60-20 90", INK, 5),
        rect(550, 730, 500, 56, stone, rx=8), rect(480, 786, 640, 60, stone, rx=8), width=6))
    stage.figure("hollowking1", 800, 750, 2.2)
    landscape.mist(stage, 780, 900, 8)
    landscape.motes(stage, 40, "#ff9a3c", 9)


def mended(stage):
    _clearing(stage, "meadow", DAWN, sun=(800, 330, 110))
    landscape.rays(stage, 800, 330, WHITE)
    for seam in ("M560 612l-70 60 50 50-150 80 30 100", "M1060 612l90 70-40 50 130 70-20 100"):
        stage.add(line(seam, GOLD[0], 22, stroke_linejoin="round", opacity=0.35), line(seam, GOLD[0], 7, stroke_linejoin="round"))
    for landmark, x, scale in (("OrcTower_2", 420, 0.85), ("ElfTower_2", 1190, 0.85), ("HumanTower_2", 610, 0.95), ("MinionTower_2", 990, 0.8), ("TownHall", 800, 0.9)):
        stage.stamp(f"Items/{landmark}", x, 630, scale)
    for unit, x, y in (("berserker3", 330, 840), ("warlord3", 540, 810), ("bladedancer3", 1060, 810), ("wolf3", 1270, 840)):
        stage.figure(unit, x, y, 1, flip=x > 800)
    stage.stamp("Items/GoldCrown", 800, 850, 1)
    for flowers, x in ((1, 730), (2, 800), (3, 870)):
        stage.stamp(f"Scenery/meadow_low{flowers}", x, 860, 1.3)
