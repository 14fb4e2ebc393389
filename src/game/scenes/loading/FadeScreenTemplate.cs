/*
 * Assembles the cover as a template under the name that Qor.ServiceFade defines, with three views
 * of the progress: a filling star, a growing bar and a percentage. Nothing here sets the progress;
 * a component on each view listens to SceneLoaderBase while it is enabled. Each of them looks up
 * the image, rectangle or label on its own object when it is created, so that part is added first.
 */
using Qor.SceneManagement;

/// <summary>The cover of scene changes: the menu's night blue over the whole screen, with a star that fills as the load goes on.</summary>
public static class FadeScreenTemplate
{
    private static readonly Color Night = Color.Hex(0x1D2550);
    private static readonly Color StarGold = Color.Hex(0xFFD447);
    private static readonly Color BarTrack = Color.Hex(0x2E3A78);

    /// <summary>
    /// Places are offsets from the middle of the screen. The star spans -20 to 100 in height, the
    /// bar -78 to -62 and the text -130 to -90, so none overlap.
    /// </summary>
    private static readonly Vector2 StarSize = new(120, 120);
    private static readonly Vector2 StarPlace = new(0, 40);
    private static readonly Vector2 BarSize = new(360, 16);
    private static readonly Vector2 BarPlace = new(0, -70);
    private static readonly Vector2 PercentSize = new(200, 40);
    private static readonly Vector2 PercentPlace = new(0, -110);
    private const float PercentFontSize = 28;

    /// <summary>Builds the template; the fade finds its loading indicator among the root's children.</summary>
    public static SceneObject Create()
    {
        var root = Template.Create(Qor.ServiceFade.TemplateName);
        root.Add(new UiRect()).Stretched();
        root.Add(new Image { Color = Night });
        root.Add(new CanvasGroup());
        root.Add(new Qor.Linker.ServiceFade());

        var star = new SceneObject("LoadingStar", root);
        star.Add(new UiRect()).Anchored(Align.MiddleCenter, StarSize, StarPlace);
        // The Filled type is what lets LoadingIndicator show progress through FillAmount.
        star.Add(new Image
        {
            Sprite = Art.Find("ui/hud/star"),
            Color = StarGold,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            PreserveAspect = true,
        });
        star.Add(new LoadingIndicator());

        var track = new SceneObject("LoadingBar", root);
        track.Add(new UiRect()).Anchored(Align.MiddleCenter, BarSize, BarPlace);
        track.Add(new Image { Color = BarTrack });
        // A child of the track, so its anchors are fractions of the track's width and
        // LoadingProgressRect need only move the right one.
        var fill = new SceneObject("Fill", track);
        fill.Add(new UiRect()).Stretched();
        fill.Add(new Image { Color = StarGold });
        fill.Add(new LoadingProgressRect());

        var percent = new SceneObject("LoadingPercent", root);
        percent.Add(new UiRect()).Anchored(Align.MiddleCenter, PercentSize, PercentPlace);
        percent.Add(new Label { Color = Color.White, FontSize = PercentFontSize, Alignment = Align.MiddleCenter, Bold = true });
        percent.Add(new LoadingPercent());
        return root;
    }
}
