<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="artifact_fragments" tilewidth="256" tileheight="256" tilecount="10" columns="0">
 <tileoffset x="14" y="-16"/>
 <tile id="0"><image source="../Art/Items/HpArtifactPart_0.svg"/></tile>
 <tile id="1"><image source="../Art/Items/HpArtifactPart_1.svg"/></tile>
 <tile id="2"><image source="../Art/Items/AtkArtifactPart_0.svg"/></tile>
 <tile id="3"><image source="../Art/Items/AtkArtifactPart_1.svg"/></tile>
 <tile id="4"><image source="../Art/Items/MagArtifactPart_0.svg"/></tile>
 <tile id="5"><image source="../Art/Items/MagArtifactPart_1.svg"/></tile>
 <tile id="6"><image source="../Art/Items/DefArtifactPart_0.svg"/></tile>
 <tile id="7"><image source="../Art/Items/DefArtifactPart_1.svg"/></tile>
 <tile id="8"><image source="../Art/Items/ResistArtifactPart_0.svg"/></tile>
 <tile id="9"><image source="../Art/Items/ResistArtifactPart_1.svg"/></tile>
</tileset>
