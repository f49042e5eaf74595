namespace Brim.Client.UI;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x2B1B3D);
    public static readonly Color Plum = Color.Rgb(0x3C2560);
    public static readonly Color Violet = Color.Rgb(0x5B3A82);
    public static readonly Color Lilac = Color.Rgb(0xD4B8EC);
    public static readonly Color Coral = Color.Rgb(0xFF6B81);
    public static readonly Color DarkCoral = Color.Rgb(0xA82F55);
    public static readonly Color Peach = Color.Rgb(0xFFB38A);
    public static readonly Color Cocoa = Color.Rgb(0x8A4F62);
    public static readonly Color Gold = Color.Rgb(0xFFC857);
    public static readonly Color DarkGold = Color.Rgb(0x6B3410);
    public static readonly Color Teal = Color.Rgb(0x1FB5AC);
    public static readonly Color DarkTeal = Color.Rgb(0x0C6670);
    public static readonly Color Cream = Color.Rgb(0xFFF6EA);
    public static readonly Color Grey = Color.Rgb(0x6E5A86);

    /// <summary>What lies over the screen behind a popup.</summary>
    public static readonly Color Dimmer = Ink.WithAlpha(0.72f);
}

/// <summary>The colour of a button, a pill or a bar, which says what it is for.</summary>
public enum Tone
{
    /// <summary>The main action.</summary>
    Teal,

    /// <summary>The second action.</summary>
    Cream,

    /// <summary>A claim or a selection.</summary>
    Gold,

    /// <summary>Navigation and romance.</summary>
    Coral,

    /// <summary>A slot or a lock.</summary>
    Violet,

    /// <summary>Disabled.</summary>
    Muted,
}

/// <summary>The lengths that screens are made of, in units.</summary>
public static class Sizes
{
    /// <summary>The grid's step.</summary>
    public const float Gap = 24;
    public const float HalfGap = Gap / 2;

    public const float Tiny = 48;
    public const float Small = 72;

    /// <summary>The height of a button, and the least of anything that can be pressed.</summary>
    public const float Touch = 120;
    public const float Medium = 144;
    public const float Cell = 168;
    public const float Large = 216;
    public const float Huge = 336;

    /// <summary>What the main menu's bars cover of a page.</summary>
    public const float TopBar = 144;
    public const float BottomBar = 168;
}
