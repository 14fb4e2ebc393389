namespace Qor.ADS;

/// <summary>Estimates banner sizes where no device reports them, from reference devices of known aspect.</summary>
public sealed class EditorBannerUtils
{
    private const float ScaledUp = 1.1f;
    private const float SmartHeight = 40;
    private const float DebugAlpha = 0.5f;
    private const string OverlapNote = "\nDebug content overlap at\n800x480 and 2960x1440 resolutions";

    private static readonly EditorBannerUtils Shared = new();

    public readonly List<BannerProp> banner_aspects =
    [
        new(640, new Vector2(2048, 1536)),
        new(480, new Vector2(800, 480)),
        new(960 * ScaledUp, new Vector2(1920, 1080)),
        new(640, new Vector2(1280, 640)),
        new(480 * ScaledUp, new Vector2(1110, 540)),
    ];

    /// <summary>The size estimated for the current screen.</summary>
    public static Vector2 GetAdSizeForCurrentScreen(AdSize size) => GetAdSizeForScreen(size, Screen.Width, Screen.Height);

    /// <summary>The size in pixels on a screen, as the reference device nearest to its aspect shows it.</summary>
    public static Vector2 GetAdSizeForScreen(AdSize size, float width, float height)
    {
        if (Shared.Nearest(Math.Max(width, height) / Math.Min(width, height)) is not { } reference)
            return Vector2.Zero;
        return reference.SizeOn(size, width, height);
    }

    /// <summary>The banner's top-left corner, in screen pixels from the top left.</summary>
    public static Vector2 GetBannerTopLeftCorner(AdPosition position, Vector2 banner)
    {
        var (w, h) = (Screen.Width, Screen.Height);
        return position switch
        {
            AdPosition.Top_Centered => new(w / 2f - banner.X / 2, 0),
            AdPosition.Top_Left => Vector2.Zero,
            AdPosition.Top_Right => new(w - banner.X, 0),
            AdPosition.Bottom_Centered => new(w / 2f - banner.X / 2, h - banner.Y),
            AdPosition.Bottom_Left => new(0, h - banner.Y),
            AdPosition.Bottom_Right => new(w - banner.X, h - banner.Y),
            _ => Vector2.Zero,
        };
    }

    /// <summary>The banner's area from the top left; aspect 0 estimates for the current screen.</summary>
    public static Rect GetBannerRect(AdSize size, AdPosition position, float aspect)
    {
        var pixels = aspect == 0 || Shared.Nearest(aspect) is not { } reference
            ? GetAdSizeForCurrentScreen(size)
            : reference.SizeOn(size, Screen.Width, Screen.Height);
        var corner = GetBannerTopLeftCorner(position, pixels);
        return new Rect(corner.X, corner.Y, pixels.X, pixels.Y);
    }

    /// <summary>Draws a clickable stand-in over the banner's area.</summary>
    public static bool DrawBannerRectGUI(AdSize size, AdPosition position, float aspect, Color color, string label)
    {
        if (size == default)
            size = AdSize.Standard_banner_320x50;
        var area = GetBannerRect(size, position, aspect);
        var previous = Gui.Color;
        Gui.Color = (color == default ? Color.White : color).WithAlpha(DebugAlpha);
        bool pressed = Gui.Button(area, label + size + OverlapNote);
        Gui.Color = previous;
        return pressed;
    }

    // The first reference at or above the aspect, or the one before when that is nearer; the last when none reaches it.
    private BannerProp? Nearest(float aspect)
    {
        for (int i = 0; i < banner_aspects.Count; i++)
        {
            if (banner_aspects[i].aspect < aspect)
                continue;
            if (i > 0 && aspect - banner_aspects[i - 1].aspect < banner_aspects[i].aspect - aspect)
                return banner_aspects[i - 1];
            return banner_aspects[i];
        }
        return banner_aspects.Count > 0 ? banner_aspects[^1] : null;
    }

    /// <summary>A reference device: its screen and the width at which it shows a standard banner.</summary>
    public sealed class BannerProp(float bannerWidth, Vector2 resolution)
    {
        private const float StandardWidth = 320;

        public readonly float aspect = resolution.X / resolution.Y;
        public readonly float banner_scale = bannerWidth / StandardWidth;
        public readonly Vector2 resolution = resolution;

        /// <summary>The banner's pixels on a screen of that size.</summary>
        public Vector2 SizeOn(AdSize size, float width, float height)
        {
            float screen_scale = Math.Max(width, height) / Math.Max(resolution.X, resolution.Y);
            if (size == AdSize.Smart_banner || size == default)
                return new Vector2(Screen.Width, screen_scale * banner_scale * SmartHeight);
            return size.ToVector2() * screen_scale * banner_scale;
        }
    }
}
