<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="tile_object_5" tilewidth="256" tileheight="256" tilecount="10" columns="0">
 <tileoffset x="-52" y="-4"/>
 <tile id="0"><image source="../Art/Items/BaseEntrance.svg"/></tile>
 <tile id="1"><image source="../Art/Items/ArenaEntrance.svg"/></tile>
 <tile id="2"><image source="../Art/Items/ArenaEntrance_r.svg"/></tile>
 <tile id="3"><image source="../Art/Items/Dungeon_old.svg"/></tile>
 <tile id="4"><image source="../Art/Items/Highscores.svg"/></tile>
 <tile id="5"><image source="../Art/Items/BanPlace.svg"/></tile>
 <tile id="6"><image source="../Art/Items/ArenaEntrance_rank0.svg"/></tile>
 <tile id="7"><image source="../Art/Items/ArenaEntrance_rank1.svg"/></tile>
 <tile id="8"><image source="../Art/Items/ArenaEntrance_rank2.svg"/></tile>
 <tile id="9"><image source="../Art/Items/ArenaEntrance_rank3.svg"/></tile>
</tileset>
