<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="sky" tilewidth="256" tileheight="256" tilecount="8" columns="0">
 <tileoffset x="-160" y="68"/>
 <tile id="0"><image source="../Art/Scenery/Sky/cloud0.svg"/></tile>
 <tile id="1"><image source="../Art/Scenery/Sky/cloud1.svg"/></tile>
 <tile id="2"><image source="../Art/Scenery/Sky/cloud2.svg"/></tile>
 <tile id="3"><image source="../Art/Scenery/Sky/cloud3.svg"/></tile>
 <tile id="4"><image source="../Art/Scenery/Sky/rock0.svg"/></tile>
 <tile id="5"><image source="../Art/Scenery/Sky/rock1.svg"/></tile>
 <tile id="6"><image source="../Art/Scenery/Sky/rock2.svg"/></tile>
 <tile id="7"><image source="../Art/Scenery/Sky/rock3.svg"/></tile>
</tileset>
