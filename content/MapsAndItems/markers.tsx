<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="markers" tilewidth="256" tileheight="256" tilecount="1" columns="0">
 <tileoffset x="0" y="0"/>
 <tile id="0"><image source="../Art/Markers/gate.svg"/></tile>
</tileset>
