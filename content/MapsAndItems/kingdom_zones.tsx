<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="kingdom_zones" tilewidth="256" tileheight="256" tilecount="20" columns="0">
 <tileoffset x="0" y="0"/>
 <tile id="0"><image source="../Art/Markers/zone_00.svg"/></tile>
 <tile id="1"><image source="../Art/Markers/zone_01.svg"/></tile>
 <tile id="2"><image source="../Art/Markers/zone_02.svg"/></tile>
 <tile id="3"><image source="../Art/Markers/zone_03.svg"/></tile>
 <tile id="4"><image source="../Art/Markers/zone_04.svg"/></tile>
 <tile id="5"><image source="../Art/Markers/zone_05.svg"/></tile>
 <tile id="6"><image source="../Art/Markers/zone_06.svg"/></tile>
 <tile id="7"><image source="../Art/Markers/zone_07.svg"/></tile>
 <tile id="8"><image source="../Art/Markers/zone_08.svg"/></tile>
 <tile id="9"><image source="../Art/Markers/zone_09.svg"/></tile>
 <tile id="10"><image source="../Art/Markers/zone_10.svg"/></tile>
 <tile id="11"><image source="../Art/Markers/zone_11.svg"/></tile>
 <tile id="12"><image source="../Art/Markers/zone_12.svg"/></tile>
 <tile id="13"><image source="../Art/Markers/zone_13.svg"/></tile>
 <tile id="14"><image source="../Art/Markers/zone_14.svg"/></tile>
 <tile id="15"><image source="../Art/Markers/zone_15.svg"/></tile>
 <tile id="16"><image source="../Art/Markers/zone_16.svg"/></tile>
 <tile id="17"><image source="../Art/Markers/zone_17.svg"/></tile>
 <tile id="18"><image source="../Art/Markers/zone_18.svg"/></tile>
 <tile id="19"><image source="../Art/Markers/zone_19.svg"/></tile>
</tileset>
