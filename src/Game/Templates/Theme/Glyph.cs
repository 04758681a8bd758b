namespace Templates.Theme;

/// <summary>The shared icons, each named like its file in Art/Ui/Icons.</summary>
public enum Glyph
{
    Back, Book, Chart, Chat, Check, Close, Coin, CoinBronze, Crown, Down, Edit, Exit, Flag, Forward, Fullscreen, Gear,
    Globe, Hand, Heart, Home, Info, Left, Lock, Mail, Menu, Merge, Minus, Music, MusicOff, Pause, Person, Play, Plus,
    Question, Reroll, Right, Screen, Shield, Skull, Sort, Sound, SoundOff, Speed, Star, StarEmpty, Stop, Swords, Trash,
    Trophy, Undo, Up, Warning, Zoom, ZoomIn, ZoomOut,
}
