"""The panoramas behind the main menu: a people's home isle on the left, another isle on the right, and open sky for the title."""
from svg import WHITE, mix

from . import landscape
from .stage import Stage

WIDTH, HEIGHT = 2676, 1440

# The sky, then the land, landmark and company of the near isle, then those of the far one.
PANORAMAS = {
    "01a": (landscape.GLADE, "forest", "ElfTower_2", ("sentinel3", "bladedancer3", "spellsinger3"), "meadow", "RangerGuild_2", ("elder2", "templar2")),
    "02a": (landscape.DUSK, "desert", "OrcTower_2", ("warcryer3", "berserker3", "overlord3"), "desert", "WarriorGuild_2", ("shaman2", "warden2")),
    "03a": (landscape.DAWN, "camp", "MinionTower_2", ("frog3", "wolf3", "deer3"), "meadow", "TownHall", ("ram2", "porcupine2")),
    "04a": (landscape.FROST, "snow", "MageGuild_2", ("priestess3", "paladin3", "panther3"), "snow", "Dungeon4", ("troll1", "golem1")),
    "05a": (landscape.EMBER, "ruins", "Dungeon6", ("windrider3", "ripper3", "headhunter3"), "volcano", "Gate_1", ("hollowking1", "lich1")),
    "06a": (landscape.DAY, "meadow", "HumanTower_2", ("gunner3", "warlord3", "sorcerer3"), "meadow", "KnightGuild_2", ("priestess2", "paladin2")),
}


def build():
    for number, (sky, land, landmark, heroes, far_land, far_landmark, others) in PANORAMAS.items():
        stage = Stage(f"MainMenuImages/quorlan_main_menu_{number}", WIDTH, HEIGHT)
        _distance(stage, sky, far_land)
        _far_isle(stage, sky, far_land, far_landmark, others)
        _home_isle(stage, land, landmark, heroes)
        landscape.motes(stage, 40, sky.light)
        landscape.vignette(stage)
        stage.save()


def _distance(stage, sky, land):
    landscape.sky(stage, sky, sun=(1500, 900, 110), depth=1200)
    landscape.rays(stage, 1500, 900, sky.light)
    landscape.clouds(stage, 180, 700, 6, 520, mix(sky.horizon, WHITE, 0.4), 0.4)
    landscape.mountains(stage, 1130, 260, mix(sky.middle, sky.top, 0.25), sky.horizon)
    landscape.cloud_sea(stage, 1090, sky)
    for x, y, radius in ((1130, 800, 90), (1760, 690, 120), (2480, 260, 110), (230, 250, 80)):
        landscape.wooded_isle(stage, x, y, radius, land, haze=(sky.middle, 0.6))


def _far_isle(stage, sky, land, landmark, company):
    haze = (sky.middle, 0.15)
    landscape.wooded_isle(stage, 2220, 860, 370, land, landmark, haze)
    if land in ("meadow", "volcano"):
        landscape.waterfall(stage, 2380, 945, 50, 460, "#ff9a3c" if land == "volcano" else "#a8e4ff")
    for unit, x, y in zip(company, (1990, 2110), (890, 930)):
        stage.figure(unit, x, y, 0.8, flip=True, haze=haze)


def _home_isle(stage, land, landmark, heroes):
    landscape.wooded_isle(stage, 500, 1010, 600, land, landmark)
    for unit, x, y in zip(heroes, (240, 830, 540), (1085, 1090, 1135)):
        stage.figure(unit, x, y, 1.45)
