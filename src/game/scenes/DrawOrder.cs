/// <summary>The first sorting order of each band of the picture, from the back to the front.</summary>
public static class DrawOrder
{
    public const int Sky = -1000;
    public const int Heavens = -900;
    public const int Parallax = -800;
    public const int BehindTrack = -400;
    public const int Ground = -200;
    public const int Rails = -100;
    public const int Items = 0;
    public const int Skater = 100;
    public const int Effects = 200;
    public const int Precipitation = 300;
    public const int Hud = 500;
    public const int Panels = 700;
    public const int ScreenFade = 900;
    public const int ExitDialogue = 950;
}
