namespace Tumbolino.Engine;

/// <summary>A way of holding the screen, or a set of them.</summary>
[Flags]
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
    Upright = Portrait | PortraitUpsideDown,
    Landscape = LandscapeLeft | LandscapeRight,
}
