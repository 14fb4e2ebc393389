/// <summary>The layers by which cameras, lights and physics queries tell the game's objects apart.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The sky and what is in it; no light shades it.</summary>
    public const int Sky = 1;

    /// <summary>The parallax plans.</summary>
    public const int Backdrop = 2;

    /// <summary>Everything that the skater can ride on.</summary>
    public const int Ground = 3;

    /// <summary>Items, fall zones and decorations.</summary>
    public const int Items = 4;

    /// <summary>The HUD, the menus and the panels.</summary>
    public const int Interface = 5;

    public const int Skater = 6;

    /// <summary>Colliders that take touches.</summary>
    public const int Touchable = 7;

    /// <summary>The tappable items of the scrolling menus.</summary>
    public const int MenuItems = 8;

    /// <summary>The crashed rider's limbs: they fall onto the ground, but not onto each other nor onto the board.</summary>
    public const int Ragdoll = 9;
}
