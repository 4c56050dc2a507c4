namespace Tumbletrail.Scenes.Widgets;

/// <summary>The colours and sizes that every screen shares.</summary>
public static class Theme
{
    public const float HeadingSize = 68;
    public const float ButtonTextSize = 54;
    public const float BodySize = 46;

    public const float PanelWidth = 980;

    /// <summary>The width that a panel leaves for its rows.</summary>
    public const float RowWidth = 780;

    public const float Gap = 24;

    /// <summary>Outlines, and text on parchment.</summary>
    public static Color Ink => Color.Hex(0x3b2314);

    public static Color SoftInk => Color.Hex(0x7c4420);
    public static Color RedInk => Color.Hex(0x9e2a14);
    public static Color Cream => Color.Hex(0xfff6dc);
    public static Color Gold => Color.Hex(0xffc93c);

    /// <summary>What lies between a panel and the screen behind it.</summary>
    public static Color Dimmer => Color.Hex(0x1a0c24, 0.74f);
}

/// <summary>The paint of a button: green goes on, red is drastic, the rest are for everything else.</summary>
public enum Paint { Green, Orange, Red, Blue, Wood }

/// <summary>The glyphs for button faces, named as in the art folder.</summary>
public enum Icon
{
    Play, Close, Check, Settings, Home, Replay, Rewind, Skip, Left, Right, Music, Sound, Muted,
    Trophy, Medal, Info, Help, Quit, Trash, Shield, Globe, Scroll, Video, Plus, Clock, Map,
}
