<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="treasure" tilewidth="256" tileheight="256" tilecount="8" columns="0">
 <tileoffset x="14" y="-12"/>
 <tile id="0"><image source="../Art/Items/Gold_0.svg"/></tile>
 <tile id="1"><image source="../Art/Items/Gold_1.svg"/></tile>
 <tile id="2"><image source="../Art/Items/Gold_2.svg"/></tile>
 <tile id="3"><image source="../Art/Items/Gold_3.svg"/></tile>
 <tile id="4"><image source="../Art/Items/Gold_0_global.svg"/></tile>
 <tile id="5"><image source="../Art/Items/Gold_1_global.svg"/></tile>
 <tile id="6"><image source="../Art/Items/Gold_2_global.svg"/></tile>
 <tile id="7"><image source="../Art/Items/Gold_3_global.svg"/></tile>
</tileset>
